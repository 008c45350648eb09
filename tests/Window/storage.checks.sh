# The data folder as a hostile machine leaves it: things in the way, a disk that takes nothing, and renames that fail.

# on_a_small_disk MEGABYTES: the data folder becomes a disk of its own, which goes at the end of the check.
on_a_small_disk() {
  mount -t tmpfs -o "size=$1m" tmpfs "$data"
  mounted=$data
}

fill_the_disk() { head -c 1G /dev/zero >"$data/filler" 2>/dev/null || true; }

# The game saves when it loses the focus, once it is ready to play. What it has to say of that is in a panel when it is
# back in front.
save_by_leaving() {
  eventually has_logged "FadeOut"
  xdotool windowminimize --sync "$window"
  sleep 1
  bring_to_front
}

shows_label() { [[ $(place_of label "$1") ]]; }

check_the_lock_holds_whatever_stands_at_its_name() {
  local kind
  for kind in folder pipe dangling-link; do
    rm -rf "$data" "$data-elsewhere" && mkdir -p "$data" "$data-elsewhere"
    case $kind in
      folder) mkdir "$data/.lock" ;;
      pipe) mkfifo "$data/.lock" ;;
      dangling-link) ln -s "$data-elsewhere/made" "$data/.lock" ;;
    esac
    launch
    expect_refusal_in_a_box "already running"
    close_window
    [[ ! -e $data-elsewhere/made ]] || fail "the lock of a $kind made a file elsewhere"
  done
}

check_a_full_disk_is_told_once_and_the_game_goes_on() {
  on_a_small_disk 48
  launch
  fill_the_disk
  save_by_leaving
  sleep 1
  has_ended && fail "the game ended"
  rm "$data/filler"
  eventually shows_label 'disk is full'
  close_window_with_a_console
  grep -q 'LastExitTime\\":\\"20' "$data/settings.json" || fail "the quit did not save"
}

# launch_refusing SYSCALLS ERROR FILE: as launch, with every such call that names that file of the data folder first
# refused.
launch_refusing() {
  rm -f "$data/logs/game.log"
  strace -f -qq --seccomp-bpf -o /dev/null -P "$data/$3" -e trace="$1" -e inject="$1:error=$2" \
    env SKRIMBO_GARDEN_WIDGETS=1 "$program" --data-dir "$data" --seed 1 &>"$console" &
  game=$!
  eventually has_logged "First picture"
  window=$(xdotool search --all --name '^Skrimbo Garden$' | tail -1)
  bring_to_front
}

# A folder that may be read and not written, with a record from before: no draft can be made.
check_a_read_only_folder_is_told_once() {
  launch
  close_window
  launch_refusing openat EROFS settings.json.tmp
  save_by_leaving
  eventually shows_label 'could not be saved in'
  close_window_with_a_console
}

record_with_coins() { echo "{\"Progress\": \"{\\\"CurrencyCount\\\":$1,\\\"TutorialData\\\":{\\\"Completed\\\":true}}\"}"; }

# A read that the disk fails once, as a loose cable or a waking disk can: the record is read again, and the last play
# is neither kept aside as spoilt nor given up for the backup.
check_a_read_that_the_disk_fails_once_costs_nothing() {
  record_with_coins 4321 >"$data/settings.json"
  record_with_coins 1234 >"$data/settings.json.bak"
  launch_refusing read,pread64 EIO:when=1 settings.json
  close_window
  ! has_logged 'restored from' || fail "the backup was loaded"
  ! compgen -G "$data/settings.json.corrupt-*" >/dev/null || fail "the record was kept aside"
  grep -q 'CurrencyCount\\":4321' "$data/settings.json" || fail "the last play is not in the record"
  has_logged 'is read again' || fail "nothing was said of it"
}

# As when the record is mounted from another disk: a copy in its place would be neither flushed nor whole at a kill.
check_a_rename_that_fails_is_a_failed_save() {
  local record
  launch
  close_window
  record=$(<"$data/settings.json")
  launch_refusing rename,renameat,renameat2 EXDEV settings.json.tmp
  save_by_leaving
  eventually shows_label 'could not be saved in'
  [[ $(<"$data/settings.json") == "$record" ]] || fail "the record changed"
  close_window_with_a_console
}

# The failed saves are on the console too, and the quit still ends the game as it should.
close_window_with_a_console() {
  local status=0
  ask_to_close
  wait "$game" || status=$?
  game=
  ((status == 0)) || fail "exit code $status"
  grep -q 'could not be saved' "$console" || fail "the console does not say it"
}

# Another build's keys are kept for it, but not a huge one, which would be written twice at every save.
check_a_huge_value_that_nothing_reads_is_not_kept() {
  { printf '{"Foreign": "'; head -c 50M /dev/zero | tr '\0' x; printf '"}'; } >"$data/settings.json"
  launch
  close_window
  (($(stat -c %s "$data/settings.json") < 1 << 20)) || fail "it was kept"
  has_logged 'nothing here reads' || fail "nothing was said of it"
}

# Without a folder given, the save stays where the system keeps data, and what can be made again and the log go where
# it keeps those.
check_each_thing_goes_where_the_system_keeps_it() {
  local home=$scratch/$name/home
  mkdir -p "$home/.local/share/skrimbo-garden/cache/icons" "$home/.local/share/skrimbo-garden/logs"
  touch "$home/.local/share/skrimbo-garden/cache/icons/old.icon" "$home/.local/share/skrimbo-garden/logs/game.log"
  data=$home/.local/share/skrimbo-garden
  HOME=$home XDG_STATE_HOME=$home/state env -u XDG_DATA_HOME -u XDG_CACHE_HOME --default-signal=INT \
    SKRIMBO_GARDEN_WIDGETS=1 "$program" --seed 1 &>"$console" &
  game=$!
  eventually grep -qs "First picture" "$home/state/skrimbo-garden/game.log"
  window=$(xdotool search --all --pid "$game" --name '^Skrimbo Garden$')
  close_window
  [[ -s $data/settings.json ]] || fail "no save"
  [[ -n $(ls "$home/.cache/skrimbo-garden/icons") ]] || fail "no icons in the cache"
  [[ ! -e $data/cache && ! -e $data/logs ]] || fail "what older builds left is still there"
}

# The tune made at the first launch is kept with what can be made again and read at the next, as it is; one spoilt in
# the cache is made again, and the game plays on.
check_a_tune_is_kept_for_the_next_launch() {
  local tunes=$data/cache/sounds
  launch
  eventually compgen -G "$tunes/*.sound" >/dev/null
  close_window
  touch -d @0 "$tunes"/*.sound
  launch
  eventually has_logged "Uncovered"
  sleep 8
  close_window
  [[ $(stat -c %Y "$tunes"/*.sound | sort -u) == 0 ]] || fail "a kept tune was made again"
  printf '\xff' | dd of="$(ls "$tunes"/*.sound | head -1)" bs=1 seek=100000 conv=notrunc status=none
  launch
  eventually [ "$(stat -c %Y "$tunes"/*.sound | sort -u)" != 0 ]
  close_window
}
