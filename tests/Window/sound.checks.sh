# The way from the mixer to the system's sound device.

check_a_missing_sound_device_is_only_a_warning() {
  SDL_AUDIO_DRIVER=alsa ALSA_CONFIG_PATH=/dev/null launch
  has_logged "WARN There is no sound device" || fail "no warning"
  close_window
}

check_the_music_reaches_the_sound_device_at_its_volume() {
  recording=$data/../sound.f32
  SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE=$recording launch
  eventually recorded_peak_is 'peak > 0.05'
  local heard peak level
  heard=$(recorded_seconds)
  sleep 2
  # The tune alone, faded in: the garden's own sounds come later. The tunes peak at 0.7 and play 2.3 times as loud, the
  # music group multiplies by 0.3, the music volume's halfway start twice by 0.5 (on the group and on the tune) and the
  # mix level by 4. The peak is bounded by that; the level of these seconds, about -34 dB, would be 6 dB off with the
  # music group's volume missing or doubled.
  peak=$(recorded "$((heard > 0 ? heard - 1 : 0))" 3 |
    awk '$1 > peak { peak = $1 } $2 > peak { peak = $2 } END { print peak + 0 }')
  level=$(recorded_level "$((heard > 0 ? heard - 1 : 0))" 3)
  awk -v peak="$peak" 'BEGIN { exit !(peak > 0.05 && peak <= 0.484) }' || fail "the music peaks at $peak"
  awk -v level="$level" 'BEGIN { exit !(level > -37.5 && level < -31.5) }' || fail "the music is heard at $level dB"
}


# A busy garden, with the speaker and then the music switched off and on again in the pause window: it sounds as it
# did, and no crest of it is held flat against the limiter's ceiling.
check_the_sound_toggles_leave_a_full_garden_as_it_was() {
  recording=$data/../sound.f32
  artifacts/bin/Playtest/release/Playtest fullbase "$data" >/dev/null
  SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE=$recording launch
  sleep 12
  local toggled
  toggled=$(recorded_seconds)

  click_on widget CharacterUi/Pause
  eventually can_point_at widget Controls/Sounds
  for toggle in Sounds Sounds Music Music; do
    sleep 1
    click_on widget "Controls/$toggle"
  done
  sleep 1
  click_on widget Panel/Body/Resume
  sleep 12

  local before after held
  before=$(recorded_level $((toggled - 8)) 8)
  after=$(recorded_level $((toggled + 3)) 8)
  awk -v a="$after" -v b="$before" 'BEGIN { exit !(a > -30 && a - b < 3 && b - a < 3) }' ||
    fail "the garden went from $before to $after dB"
  held=$(held_at_the_ceiling 2 $((toggled + 11)))
  ((held == 0)) || fail "$held crests held flat at the ceiling"
}

can_point_at() { [[ $(place_of "$@") ]]; }

recorded_peak_is() { od -An -v -f -w4 "$recording" | awk "\$1 > peak { peak = \$1 } END { exit !($1) }"; }

recorded_seconds() { echo $(($(stat -c %s "$recording") / (44100 * 8))); }

# recorded FROM SECONDS: the samples of that stretch of the recording, a line for each, left and right.
recorded() { od -An -v -f -w8 -j $(($1 * 44100 * 8)) -N $(($2 * 44100 * 8)) "$recording"; }

# recorded_level FROM SECONDS: the mean power of that stretch, in dB of full scale.
recorded_level() {
  recorded "$@" | awk '{ sum += $1 * $1 + $2 * $2; n += 2 } END { printf "%.1f", 10 * log(sum / n + 1e-12) / log(10) }'
}

# held_at_the_ceiling FROM SECONDS: stretches of three samples or more in a row, in either channel, at the ceiling.
held_at_the_ceiling() {
  recorded "$@" | awk '
    function step(c, x) { if (x < 0) x = -x; if (x >= 0.84) run[c]++; else { if (run[c] >= 3) held++; run[c] = 0 } }
    { step(1, $1); step(2, $2) }
    END { print held + 0 }'
}
