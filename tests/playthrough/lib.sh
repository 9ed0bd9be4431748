# Helpers shared by the scripts that drive the game's real window with a real mouse or the keyboard (run.sh, resize.sh, keys.sh).
# prepare_output OUT_DIR sets out (the output folder), data, shots, layout (the UI dump file) and step=0;
# launch_game starts the game and finds its window; measure_window reads the window's size again after a resize.

# OUT_DIR is emptied first, but only when one of these scripts made it (it leaves a mark there): any
# other folder that holds something is refused.
prepare_output() {   # prepare_output OUT_DIR
  out=$(realpath -m "$1")
  data="$out/data"; shots="$out/shots"; layout="$data/ui-layout.tsv"
  local mark="$out/.playthrough-output"
  if [ -e "$out" ] && [ ! -f "$mark" ] && [ -n "$(ls -A "$out" 2>/dev/null || echo x)" ]; then
    echo "$(basename "$0"): $out is not empty and was not made by this script; give a new or empty folder" >&2
    exit 2
  fi
  rm -rf "$out"; mkdir -p "$data" "$shots"; : >"$mark"
  step=0
}

log() { printf '[play %5.1fs] %s\n' "$SECONDS" "$*"; }
fail() { log "FAILED: $*"; shot "failed" || true; exit 1; }

launch_game() {   # launch_game GAME_COMMAND...
  MAUBINH_UI_DUMP=1 "$@" --data-dir "$data" >"$out/console.log" 2>&1 &
  game=$!
  trap 'kill $game 2>/dev/null || true' EXIT
  win=""
  for _ in $(seq 1 150); do
    win=$(xdotool search --onlyvisible --pid $game --name "Binh" 2>/dev/null | head -n1 || true)
    [ -n "$win" ] && break
    kill -0 $game 2>/dev/null || fail "the game exited before its window opened"
    sleep 0.2
  done
  [ -n "$win" ] || fail "no game window"
  measure_window
}

# The window: its origin and the letterbox scale from the 1280×720 reference screen.
measure_window() {
  eval "$(xdotool getwindowgeometry --shell "$win")"   # X Y WIDTH HEIGHT
  read -r scale ox oy < <(awk -v w="$WIDTH" -v h="$HEIGHT" 'BEGIN {
    s = w / 1280; if (h / 720 < s) s = h / 720
    printf "%f %d %d\n", s, int((w - 1280 * s) / 2 + 0.001), int((h - 720 * s) / 2 + 0.001) }')
  log "window $win at $X,$Y size ${WIDTH}x$HEIGHT scale $scale"
}

shot() {
  step=$((step + 1))
  local file; file=$(printf '%s/%02d-%s.png' "$shots" "$step" "$1")
  sleep 0.3   # let the last frame reach the screen
  import -window root "$file" && log "screenshot $file"
}

scene() { awk -F'\t' '$1 == "scene" { print $2 }' "$layout" 2>/dev/null || true; }

# Prints "x y" in screen pixels of the N-th (default 1st) topmost item whose name (or path) matches.
find_item() {
  local pattern=$1 nth=${2:-1}
  awk -F'\t' -v p="$pattern" -v n="$nth" -v s="$scale" -v ox="$((X + ox))" -v oy="$((Y + oy))" '
    $1 == "item" && $7 == 1 && ($2 ~ p || $8 ~ p) { if (++k == n) { printf "%d %d\n", ox + $3 * s, oy + $4 * s; exit } }' \
    "$layout" 2>/dev/null || true
}

wait_for() {   # wait_for PATTERN [SECONDS] [NTH]
  local pattern=$1 limit=${2:-20} nth=${3:-1} i
  for i in $(seq 1 $((limit * 10))); do
    [ -n "$(find_item "$pattern" "$nth")" ] && return 0
    kill -0 $game 2>/dev/null || fail "the game exited while waiting for '$pattern'"
    sleep 0.1
  done
  fail "'$pattern' did not appear within ${limit}s (scene $(scene))"
}

wait_gone() {  # wait_gone PATTERN [SECONDS]
  local pattern=$1 limit=${2:-20} i
  for i in $(seq 1 $((limit * 10))); do
    [ -z "$(find_item "$pattern")" ] && return 0
    sleep 0.1
  done
  fail "'$pattern' was still there after ${limit}s"
}

wait_scene() {
  local name=$1 limit=${2:-20} i
  for i in $(seq 1 $((limit * 10))); do
    [ "$(scene)" = "$name" ] && return 0
    sleep 0.1
  done
  fail "scene $name did not open within ${limit}s (scene $(scene))"
}

click() {      # click PATTERN [NTH]
  wait_for "$1" 20 "${2:-1}"
  local x y; read -r x y < <(find_item "$1" "${2:-1}")
  log "click '$1' at $x,$y"
  xdotool mousemove "$x" "$y"; sleep 0.15
  xdotool mousedown 1; sleep 0.12
  xdotool mouseup 1; sleep 0.3
}

drag() {       # drag FROM_PATTERN FROM_NTH TO_PATTERN TO_NTH [SHOT_NAME: a screenshot before the release]
  wait_for "$1" 10 "$2"; wait_for "$3" 10 "$4"
  local x1 y1 x2 y2 i
  read -r x1 y1 < <(find_item "$1" "$2")
  read -r x2 y2 < <(find_item "$3" "$4")   # the pointer ends on the target card's centre
  # Grabbed off its centre, as a hand does: the card keeps that point under the pointer.
  x1=$((x1 + 25)); y1=$((y1 + 30))
  log "drag '$1' #$2 ($x1,$y1) to '$3' #$4 ($x2,$y2)"
  xdotool mousemove "$x1" "$y1"; sleep 0.15
  xdotool mousedown 1; sleep 0.15
  for i in $(seq 1 12); do
    xdotool mousemove $((x1 + (x2 - x1) * i / 12)) $((y1 + (y2 - y1) * i / 12)); sleep 0.03
  done
  sleep 0.2
  [ -n "${5:-}" ] && shot "$5"
  xdotool mouseup 1; sleep 0.6   # the exchange animates
}

appeared() {   # appeared PATTERN SECONDS: like wait_for, but answers instead of failing
  local i
  for i in $(seq 1 $(($2 * 10))); do
    [ -n "$(find_item "$1")" ] && return 0
    sleep 0.1
  done
  return 1
}

start_game() {  # one press deals, a short computer seat being refreshed first
  click '^NewGame$'
  appeared '^Done$' 10 || fail "one press of the new-game control dealt no game"
}

done_board() {  # done_board SHOT_PREFIX: Done, and a yes if the fouled arrangement asks first
  click '^Done$'
  if appeared '^Yes$' 2; then shot "$1-foul-question"; click '^Yes$'; fi
  wait_gone '^Done$' 10
}


resize_window() {   # resize_window WIDTH HEIGHT: the window system's resize, then the new letterbox
  log "resize to ${1}x$2"
  xdotool windowsize "$win" "$1" "$2"
  sleep 0.5
  measure_window
}
