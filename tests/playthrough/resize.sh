#!/usr/bin/env bash
# Resizes the game's real window, with no window manager to hold its size hints, through eight sizes
# or more at each of three moments of a game: while the cards are dealt, on the arrangement board and
# during the reveal (one size below the smallest, which the game must set back). Then, on the still
# result, the screen must match a whole redraw of the same frame pixel for pixel, and a click on the
# visible new-game button must deal a new game.
#
# usage: resize.sh OUT_DIR GAME_COMMAND...   (OUT_DIR: new, empty, or made by an earlier run)
# Needs a display (DISPLAY), xdotool and ImageMagick (import, compare). Exits 0 when all of it held.
set -euo pipefail

OUT_DIR="$1"; shift

here=$(dirname "$(realpath "$0")")
# shellcheck source=lib.sh
source "$here/lib.sh"
prepare_output "$OUT_DIR"
launch_game "$@"

MIN_W=960 MIN_H=540

resize_through() {   # resize_through MOMENT SIZE...: one size after another, a few frames apart
  local moment=$1 s; shift
  log "$moment: resizing through $*"
  for s in "$@"; do
    xdotool windowsize "$win" "${s%x*}" "${s#*x}"
    sleep 0.12
    kill -0 $game 2>/dev/null || fail "the game exited while resized to $s ($moment)"
  done
  sleep 0.5
  measure_window
  [ "$WIDTH" -ge $MIN_W ] && [ "$HEIGHT" -ge $MIN_H ] || fail "the window stayed at ${WIDTH}x$HEIGHT, below ${MIN_W}x$MIN_H ($moment)"
  shot "$moment"
}

wait_scene Home 30
wait_for '^OK$' 20
sleep 0.5
click '^OK$'
wait_gone '^OK$'
click '^Play$'
wait_for '^Room' 10
sleep 0.5
click '^Room' 1
wait_scene MBGame 20
wait_for '^Medium$' 20
sleep 0.5
click '^Medium$'
wait_gone '^Medium$'

click '^NewGame$'
resize_through deal 1000x600 1111x613 1003x641 1280x720 960x540 1200x700 1024x576 800x450
wait_for '^Done$' 10
sleep 0.5
resize_through board 1100x650 1280x720 970x560 1111x613 1003x641 1200x675 961x541 1050x700 1180x640
done_board board
# The computers report within 7 s of the deal's end; the reveal then runs for 13 s or more.
sleep 6
resize_through reveal 1003x641 1280x720 1111x613 960x540 1150x650 1000x700 1240x600 700x400 1180x664
wait_for '^NewGame$' 60
sleep 1.5

# The screen against a whole redraw of the same, still, frame.
screen="$out/screen.png"
import -window root -crop "${WIDTH}x$HEIGHT+$X+$Y" +repage "$screen"
: >"$data/redraw-shot.request"
for _ in $(seq 1 50); do [ -f "$data/redraw-shot.request" ] || break; sleep 0.1; done
[ -f "$data/redraw-shot.png" ] || fail "the game saved no whole redraw"
differ=$(compare -alpha off -metric AE "$screen" "$data/redraw-shot.png" null: 2>&1 || true)
log "screen against a whole redraw at ${WIDTH}x$HEIGHT: $differ pixels differ"
[ "$differ" = 0 ] || { cp "$data/redraw-shot.png" "$shots/redraw.png"; cp "$screen" "$shots/screen.png"; fail "the screen is not the frame drawn whole ($differ pixels differ)"; }

# What is on screen is what the clicks reach.
click '^NewGame$'
appeared '^Done$' 10 || fail "a click on the new-game button dealt no game"
shot "new-game"
kill $game 2>/dev/null || true
wait $game 2>/dev/null || true
trap - EXIT
log "done"
