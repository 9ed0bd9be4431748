#!/usr/bin/env bash
# Plays the game in its real window with a real mouse: the daily reward, a room, a difficulty, two
# games with cards dragged on the board (the window resized during the first, the second left during its
# reveal, which settles it), back home, the history, quit. A screenshot is taken at every step.
#
# usage: run.sh OUT_DIR GAME_COMMAND...   (OUT_DIR: new, empty, or made by an earlier run)
#   e.g. run.sh /tmp/play dotnet src/MauBinh/bin/Debug/net10.0/MauBinh.dll
# Needs a display (DISPLAY), xdotool and ImageMagick's import. The game gets a fresh data folder
# OUT_DIR/data; screenshots go to OUT_DIR/shots, the game's console output to OUT_DIR/console.log.
# Exits 0 when every step was seen through; the stored coins are checked by the caller.
set -euo pipefail

OUT_DIR="$1"; shift

here=$(dirname "$(realpath "$0")")
# shellcheck source=lib.sh
source "$here/lib.sh"
prepare_output "$OUT_DIR"
launch_game "$@"

play_game() {  # play_game N DRAGS
  start_game
  shot "game$1-board"
  # Once mid-game the window takes another size: the clicks that follow find their buttons in the new layout.
  if [ "$1" = 1 ]; then resize_window 1100 650; shot "game$1-resized"; fi
  local k
  for k in $(seq 1 "$2"); do drag "$CARD" "$k" "$CARD" $((k + 6)) "$([ "$k" = 1 ] && echo "game$1-drag-target")"; done
  [ "$2" -gt 0 ] && shot "game$1-arranged"
  click '^SortRank$'; shot "game$1-sorted"
  click '^SortSuit$'; shot "game$1-sorted-by-suit"
  click '^Undo$'; click '^Undo$'
  done_board "game$1"
  shot "game$1-reveal"
  wait_for '^NewGame$' 60
  shot "game$1-paid"
}

CARD=${PLAY_CARD_PATTERN:-'^Card'}

wait_scene Home 30
wait_for '^OK$' 20
shot "home-daily-reward"
click '^OK$'
wait_gone '^OK$'
shot "home"

click "${PLAY_BUTTON:-^Play$}"
wait_for '^Room' 10
shot "rooms"
click '^Room' 1
wait_scene MBGame 20
wait_for '^Medium$' 20
shot "difficulty"
click '^Medium$'
wait_gone '^Medium$'

play_game 1 3

# The second game is left during its reveal: the table asks, then settles it at once and goes home.
start_game
shot "game2-board"
drag "$CARD" 1 "$CARD" 7
click '^Suggest$'
sleep 1
shot "game2-suggested"
done_board "game2"
sleep 4
shot "game2-reveal"
click '^Leave$'
wait_for '^Yes$' 5
shot "game2-leave-confirm"
click '^Yes$'
wait_scene Home 20
shot "home-again"
click "${HISTORY_BUTTON:-^Lịch sử$}"
wait_for '^Close$' 10
shot "history"
click '^Close$'
wait_gone '^Close$'
click "${QUIT_BUTTON:-^Thoát$}"
for _ in $(seq 1 100); do kill -0 $game 2>/dev/null || break; sleep 0.1; done
kill -0 $game 2>/dev/null && fail "the game did not quit"
wait $game || fail "the game exited with status $?"
trap - EXIT
log "done"
