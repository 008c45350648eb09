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
  # The tunes peak at 0.7 and the music group multiplies by 0.3.
  recorded_peak_is 'peak <= 0.211' || fail "the music is too loud"
}

recorded_peak_is() { od -An -v -f -w4 "$recording" | awk "\$1 > peak { peak = \$1 } END { exit !($1) }"; }
