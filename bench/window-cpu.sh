#!/usr/bin/env bash
# The game's CPU in front, behind another window and minimised, measured from /proc/PID/stat over the
# same span in each state, on a virtual screen of its own with the openbox window manager. Prints the
# CPU seconds of each state and their ratios to the one in front.
#
# Usage: bench/window-cpu.sh [--seconds N] [--display :N] [--no-build]
#   --seconds N   length of each measurement (default 30)
#   --display :N  the display number for the script's own Xvfb (default :99)
#   --no-build    use the Release build already there
#
# Needs Xvfb, openbox, xdotool and xlogo (x11-apps), which takes the focus from the game.
set -euo pipefail

cd "$(dirname "$0")/.."
seconds=30
display=:99
build=1
while [ $# -gt 0 ]; do
  case "$1" in
    --seconds) seconds=$2; shift 2 ;;
    --display) display=$2; shift 2 ;;
    --no-build) build=0; shift ;;
    -h|--help) sed -n '2,11p' "$0"; exit 0 ;;
    *) echo "window-cpu: unknown option '$1'" >&2; exit 2 ;;
  esac
done
for tool in Xvfb openbox xdotool xlogo bc; do
  command -v "$tool" >/dev/null || { echo "window-cpu: $tool is missing" >&2; exit 1; }
done
[ "$build" -eq 1 ] && dotnet build src/Desktop -c Release --verbosity quiet -nologo >/dev/null

work=$(mktemp -d)
pids=()
cleanup() {
  for ((i=${#pids[@]}-1; i>=0; i--)); do kill "${pids[i]}" 2>/dev/null || true; done
  wait 2>/dev/null || true # the game saves as it ends: its folder goes once it has
  rm -rf "$work"
}
trap cleanup EXIT

Xvfb "$display" -screen 0 1280x1100x24 -nolisten tcp >/dev/null 2>&1 & pids+=($!)
sleep 1
kill -0 "${pids[0]}" 2>/dev/null || { echo "window-cpu: Xvfb could not start on $display (in use?); pass --display :N" >&2; exit 1; }
export DISPLAY=$display
openbox >/dev/null 2>&1 & pids+=($!)
sleep 1
xlogo -geometry 200x200+900+50 >/dev/null 2>&1 & pids+=($!)
FRUITCO_ART_CACHE="$work/art" dotnet src/Desktop/bin/Release/net10.0/FruitCo.Desktop.dll --offline --data-dir "$work/data" \
  >/dev/null 2>"$work/stderr" & game_pid=$!; pids+=($game_pid)

window=""
for _ in $(seq 1 300); do
  window=$(xdotool search --name "^Tuvika's Fruit Co\.$" 2>/dev/null | head -1) || true
  [ -n "$window" ] && [ -f "$work/data/analytics.jsonl" ] && break
  sleep 0.2
done
[ -n "$window" ] || { echo "window-cpu: the game's window did not come up" >&2; cat "$work/stderr" >&2; exit 1; }
other=$(xdotool search --class xlogo | head -1)
sleep 5 # the pictures off the first screen are made and uploaded just after the first frame

tick=$(getconf CLK_TCK)
cpu() { awk '{print $14 + $15}' "/proc/$game_pid/stat"; }
measure() {
  local a b
  sleep 1
  a=$(cpu); sleep "$seconds"; b=$(cpu)
  echo "scale=3; ($b - $a) / $tick" | bc
}
xdotool windowactivate --sync "$window"
front=$(measure)
xdotool windowactivate --sync "$other"
behind=$(measure)
xdotool windowminimize --sync "$window"
minimised=$(measure)

printf '| state | CPU seconds in %s s | ratio to in front |\n|---|---|---|\n' "$seconds"
printf '| in front | %s | 1 |\n' "$front"
printf '| behind another window | %s | %s |\n' "$behind" "$(echo "scale=3; $behind / $front" | bc)"
printf '| minimised | %s | %s |\n' "$minimised" "$(echo "scale=4; $minimised / $front" | bc)"
