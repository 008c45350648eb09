# What the game shows, and how it answers real keys and clicks.

sky='b > 0.8 && b > r + 0.1'
grass='g > 0.7 && g > r + 0.15 && g > b + 0.3'
red='r > 0.6 && r > g + 0.3 && r > b + 0.3'
purple='b > 0.6 && b > g + 0.3'

check_the_meadow_answers_keys_and_clicks() {
  launch
  grep -o "First picture.*" "$data/logs/game.log" | sed 's/^/        /'
  eventually pixel_is 640 20 "$sky"
  eventually pixel_is 640 700 "$grass"
  eventually pixel_is 640 440 "$red"

  click 200 600
  eventually pixel_is 640 440 "$purple"
  hold_until d pixel_is 640 440 "$grass"
  close_window
}

# Behind the ball and to its left, where only its true shadow falls.
check_the_quality_changes_while_the_game_runs() {
  launch
  eventually pixel_is 640 700 "$grass"
  xdotool key 3
  eventually pixel_is 572 478 'g < 0.7'
  xdotool key 1
  eventually pixel_is 572 478 "$grass"
  close_window
}
