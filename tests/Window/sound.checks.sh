# The way from the mixer to the system's sound device.

check_a_missing_sound_device_is_only_a_warning() {
  SDL_AUDIO_DRIVER=alsa ALSA_CONFIG_PATH=/dev/null launch
  has_logged "WARN There is no sound device" || fail "no warning"
  close_window
}
