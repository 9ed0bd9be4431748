#!/usr/bin/env bash
# Plays one whole game in the real window with the keyboard alone (no pointer event at all): the daily
# reward, "Chơi ngay", the room the focus starts on, a difficulty, the board (cursor, pick, exchange, a row
# key, sorts, undo, the suggestion), Done, the reveal skipped with Space, back home with Esc, and Thoát
# reached with Tab. At each step it checks where the focus is; a screenshot is taken at every step.
#
# usage: keys.sh OUT_DIR GAME_COMMAND...   (OUT_DIR: new, empty, or made by an earlier run)
# Needs a display (DISPLAY), xdotool and ImageMagick's import. The game gets a fresh data folder OUT_DIR/data;
# screenshots go to OUT_DIR/shots, the console output to OUT_DIR/console.log. Exits 0 when every step was seen
# through; the stored coins are checked by the caller.
set -euo pipefail

OUT_DIR="$1"; shift
source "$(dirname "$0")/lib.sh"
prepare_output "$OUT_DIR"
log() { printf '[keys %5.1fs] %s\n' "$SECONDS" "$*"; }

launch_game "$@"

focus() { awk -F'\t' '$1 == "focus" { print $2 }' "$layout" 2>/dev/null || true; }
has_item() { awk -F'\t' -v p="$1" '$1 == "item" && $7 == 1 && ($2 ~ p || $8 ~ p) { found = 1 } END { exit !found }' "$layout" 2>/dev/null; }
focus_is() { [ "$(focus)" = "$1" ]; }
scene_is() { [ "$(scene)" = "$1" ]; }
gone() { ! has_item "$1"; }

wait_until() {   # wait_until DESCRIPTION SECONDS COMMAND...
  local what=$1 limit=$2 i; shift 2
  for i in $(seq 1 $((limit * 10))); do
    "$@" && return 0
    kill -0 $game 2>/dev/null || fail "the game exited while waiting for $what"
    sleep 0.1
  done
  fail "$what did not happen within ${limit}s (scene $(scene), focus $(focus))"
}

key() {        # key KEYS...: one press each, with time for a frame and the dump
  local k
  for k in "$@"; do
    log "key $k (focus $(focus))"
    xdotool key --window "$win" "$k"; sleep 0.35
  done
}

wait_until "the lobby" 30 scene_is Home
wait_until "the daily reward with its OK focused" 20 focus_is OK
shot "daily-reward"
key Return
wait_until "Chơi ngay focused" 10 focus_is Play
shot "home"
key Return
wait_until "the room choice" 10 has_item '^Room'
wait_until "a room focused" 10 focus_is Room
shot "rooms"
key Return
wait_until "the table" 20 scene_is MBGame
wait_until "the difficulty's Vừa focused" 20 focus_is Medium
shot "difficulty"
key Return
wait_until "Ván mới focused" 10 focus_is NewGame
key Return
wait_until "the board with its card cursor" 15 focus_is Card
shot "board"
key Right space Down
shot "board-picked"
key space 1 s d BackSpace ctrl+z
shot "board-arranged"
key F1
wait_until "the key list" 5 has_item '^Close$'
shot "key-list"
key F1
wait_until "the key list closed" 5 gone '^Close$'
key g
sleep 3
shot "board-suggested"
key Return
sleep 0.5
if has_item '^Yes$'; then
  wait_until "Không focused" 5 focus_is No
  shot "foul-question"
  key Tab Return
fi
wait_until "the board closed" 10 gone '^Done$'
sleep 1.5
shot "reveal"
key space
wait_until "the payout (Ván mới again)" 15 focus_is NewGame
shot "paid"
key Escape   # the result panel goes first
wait_until "the result put away" 5 gone '^ResultClose$'
key Escape
wait_until "the lobby again" 20 scene_is Home
wait_until "Chơi ngay focused again" 10 focus_is Play
for _ in $(seq 1 12); do
  focus_is "Thoát" && break
  before=$(focus)
  key Tab
  wait_until "Tab to move the focus" 3 bash -c '[ "$(awk -F"\t" "\$1 == \"focus\" { print \$2 }" "$0")" != "$1" ]' "$layout" "$before"
done
focus_is "Thoát" || fail "Tab did not reach Thoát"
shot "home-quit-focused"
key Return
for _ in $(seq 1 100); do kill -0 $game 2>/dev/null || break; sleep 0.1; done
kill -0 $game 2>/dev/null && fail "the game did not quit"
wait $game || fail "the game exited with status $?"
trap - EXIT
log "done"
