# The way from the mixer to the system's sound device.

check_a_missing_sound_device_is_only_a_warning() {
  SDL_AUDIO_DRIVER=alsa ALSA_CONFIG_PATH=/dev/null launch
  has_logged "WARN There is no sound device" || fail "no warning"
  close_window
}

check_the_music_reaches_the_sound_device_at_its_volume() {
  recording=$data/../sound.f32
  SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE=$recording launch
  # What is heard first is the garden's start, not the tune: the tune sounds once its samples are made, which on a busy
  # machine takes a second or two, and from then on without a break.
  eventually tune_has_begun
  local begun from peak level
  begun=$(tune_begins)
  from=$((begun + 3))
  eventually recorded_for $((from + 6))
  # The tune alone, faded in to the music volume: a fresh garden makes no sounds of its own while the gardener stands.
  # The tunes peak at 0.7 and play 2.3 times as loud, the music group multiplies by 0.3, the music volume's halfway start
  # twice by 0.5 (on the group and on the tune) and the mix level by 4. The peak is bounded by that; the level, about
  # -21.5 dB, would be 6 dB off with the tune's own volume or the music group's missing or doubled.
  peak=$(recorded "$from" 6 | awk '$1 > peak { peak = $1 } $2 > peak { peak = $2 } END { print peak + 0 }')
  level=$(recorded_level "$from" 6)
  awk -v peak="$peak" 'BEGIN { exit !(peak > 0.05 && peak <= 0.484) }' || fail "the music peaks at $peak"
  awk -v level="$level" 'BEGIN { exit !(level > -24.5 && level < -18.5) }' || fail "the music is heard at $level dB"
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

recorded_seconds() { echo $(($(stat -c %s "$recording") / (44100 * 8))); }

recorded_for() { (($(recorded_seconds) >= $1)); }

# The whole second within which the recording begins to sound for two seconds on end, in tenths without a silent one.
tune_begins() {
  od -An -v -f -w8 "$recording" | awk '
    { power += $1 * $1 + $2 * $2 }
    NR % 4410 == 0 { tenth = NR / 4410 - 1; run = power > 1e-6 ? run + 1 : 0; power = 0; if (run == 20 && !found) found = tenth - 18 }
    END { if (found) print int((found - 1) / 10) }'
}

tune_has_begun() { [[ $(tune_begins) ]]; }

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
