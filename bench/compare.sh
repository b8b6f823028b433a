#!/usr/bin/env bash
# Start-up, frame cost and memory of the game against a bare Raylib-cs program (bench/BareRaylib)
# that draws the floor screen's pixel load, run alternately on one display and measured with
# /usr/bin/time. Prints the medians and the ratios as a Markdown table.
#
# Usage: bench/compare.sh [--runs N] [--frames N] [--font FILE] [--no-build] [-- BARE_OPTIONS...]
#   --runs N     rounds, each running every case once (default 5)
#   --frames N   frames of the long runs (default 600)
#   --font FILE  the TrueType font both programs use (default: Quicksand, Comfortaa or DejaVu Sans)
#   --no-build   use the Release builds already there
#   options after -- go to the bare program (default: the floor screen's load, see BARE_LOAD)
#
# The game runs its Release build with --offline and a fresh --data-dir per run. Its art cache is a
# folder of this script's own: a "cold" start gets an empty one (the game paints its pictures), the
# "warm" starts and the long runs one filled before the first round. Both programs get the same font
# and the same llvmpipe thread count (the game's own default of 4 unless LP_NUM_THREADS is set).
set -euo pipefail

cd "$(dirname "$0")/.."
runs=5
frames=600
font=""
build=1
# The floor screen of a new game, counted in the game's renderer at the 540 x 960 window: one
# opaque full-window picture, 104 blended quads of about 424,000 pixels in all (4,080 each on average,
# from a few pixels up to 300 x 300) and 46 glyphs of about 9,800 pixels. The bare program draws as
# many quads of the same total area (104 of 64 x 64) and as many glyphs of about the same size.
BARE_LOAD=(--quads 104 --sizes 64x64 --glyphs 46 --text-size 20)
bare_extra=()
while [ $# -gt 0 ]; do
  case "$1" in
    --runs) runs=$2; shift 2 ;;
    --frames) frames=$2; shift 2 ;;
    --font) font=$2; shift 2 ;;
    --no-build) build=0; shift ;;
    --) shift; bare_extra=("$@"); break ;;
    -h|--help) sed -n '2,16p' "$0"; exit 0 ;;
    *) echo "compare: unknown option '$1'" >&2; exit 2 ;;
  esac
done
[ ${#bare_extra[@]} -gt 0 ] && BARE_LOAD=("${bare_extra[@]}")

[ -x /usr/bin/time ] || { echo "compare: /usr/bin/time is missing (apt-get install time)" >&2; exit 1; }
if [ -z "$font" ]; then
  for candidate in /usr/share/fonts/truetype/quicksand/Quicksand-Bold.ttf /usr/share/fonts/truetype/comfortaa/Comfortaa-Bold.ttf \
      /usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf; do
    [ -f "$candidate" ] && { font=$candidate; break; }
  done
fi
[ -n "$font" ] && [ -f "$font" ] || { echo "compare: no font found; pass --font FILE" >&2; exit 1; }

if [ "$build" -eq 1 ]; then
  dotnet build src/Desktop -c Release --verbosity quiet -nologo >/dev/null
  dotnet build bench/BareRaylib -c Release --verbosity quiet -nologo >/dev/null
fi
game=src/Desktop/bin/Release/net10.0/FruitCo.Desktop.dll
bare=bench/BareRaylib/bin/Release/net10.0/FruitCo.BareRaylib.dll

work=$(mktemp -d)
xvfb_pid=""
cleanup() {
  [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT

if [ -z "${DISPLAY:-}" ]; then
  command -v Xvfb >/dev/null || { echo "compare: no DISPLAY and no Xvfb to start one" >&2; exit 1; }
  exec 3<> "$work/displayfd"
  Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp >"$work/xvfb.log" 2>&1 &
  xvfb_pid=$!
  for _ in $(seq 100); do [ -s "$work/displayfd" ] && break; sleep 0.1; done
  export DISPLAY=":$(head -n1 "$work/displayfd")"
fi
export LP_NUM_THREADS=${LP_NUM_THREADS:-4}

# One measured run: appends "wall cpu maxrss_kib" to $work/<case>.
measure() {
  local case=$1; shift
  if ! /usr/bin/time -f "%e %U %S %M" -o "$work/time" "$@" >"$work/out" 2>&1; then
    echo "compare: the $case run failed:" >&2; tail -n 20 "$work/out" >&2; exit 1
  fi
  awk '{ printf "%s %.3f %s\n", $1, $2 + $3, $4 }' "$work/time" >>"$work/$case"
}

run_game() {
  local case=$1 cache=$2 n=$3
  rm -rf "$work/data"
  measure "$case" env FRUITCO_ART_CACHE="$cache" dotnet "$game" --frames "$n" --offline --data-dir "$work/data" --font "$font"
}

echo "compare: $runs rounds on display $DISPLAY, font $font, bare load: ${BARE_LOAD[*]}" >&2
# The warm cache is filled once, by a run long enough for every picture to be made (not measured).
run_game fill "$work/warm" 300
for round in $(seq "$runs"); do
  echo "compare: round $round of $runs" >&2
  rm -rf "$work/cold"
  run_game game-cold "$work/cold" 1
  run_game game-warm "$work/warm" 1
  measure bare-start dotnet "$bare" --frames 1 --font "$font" "${BARE_LOAD[@]}"
  run_game game-long "$work/warm" "$frames"
  measure bare-long dotnet "$bare" --frames "$frames" --font "$font" "${BARE_LOAD[@]}"
done

# The median of column $2 of file $1.
median() { sort -g -k"$2" "$1" | awk -v k="$2" '{ v[NR] = $k } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

gcw=$(median "$work/game-cold" 1); gcc=$(median "$work/game-cold" 2)
gww=$(median "$work/game-warm" 1); gwc=$(median "$work/game-warm" 2)
bsw=$(median "$work/bare-start" 1); bsc=$(median "$work/bare-start" 2)
glm=$(median "$work/game-long" 3); blm=$(median "$work/bare-long" 3)
glc=$(median "$work/game-long" 2); blc=$(median "$work/bare-long" 2)

awk -v runs="$runs" -v frames="$frames" -v gcw="$gcw" -v gcc="$gcc" -v gww="$gww" -v gwc="$gwc" -v bsw="$bsw" -v bsc="$bsc" \
    -v glm="$glm" -v blm="$blm" -v glc="$glc" -v blc="$blc" 'BEGIN {
  # Steady CPU per frame: the long run less the start-up run, over the extra frames.
  gf = (glc - gwc) / (frames - 1) * 1000; bf = (blc - bsc) / (frames - 1) * 1000
  printf "Medians of %d runs each, alternating.\n\n", runs
  printf "| figure | game | bare raylib | ratio |\n|---|---|---|---|\n"
  printf "| start to first frame and exit (`--frames 1`), wall, warm art cache | %.2f s | %.2f s | %.1f× |\n", gww, bsw, gww / bsw
  printf "| same, CPU (user + sys) | %.2f s | %.2f s | %.1f× |\n", gwc, bsc, gwc / bsc
  printf "| start, wall, cold art cache (first start) | %.2f s | %.2f s | %.1f× |\n", gcw, bsw, gcw / bsw
  printf "| same, CPU | %.2f s | %.2f s | %.1f× |\n", gcc, bsc, gcc / bsc
  printf "| peak memory over %d frames (max RSS) | %.0f MiB | %.0f MiB | %.2f× |\n", frames, glm / 1024, blm / 1024, glm / blm
  printf "| steady CPU per frame | %.1f ms | %.1f ms | %.2f× |\n", gf, bf, gf / bf
}'
