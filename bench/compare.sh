#!/usr/bin/env bash
# Start-up, frame cost and memory of the game against a bare Raylib-cs program (bench/BareRaylib)
# that draws the floor screen's pixel load, like against like: the native (ahead-of-time) game against
# the native bare program, and the JIT builds against each other. All runs alternate on one display
# and are measured with /usr/bin/time; prints the medians and the ratios as Markdown tables.
#
# Usage: bench/compare.sh [--native | --jit] [--runs N] [--frames N] [--font FILE] [--no-build] [-- BARE_OPTIONS...]
#   --native     only the native pair (`dotnet publish -r RID`, the program a player gets)
#   --jit        only the JIT pair (Release builds run with `dotnet`); by default both, in one run
#   --runs N     rounds, each running every case once (default 5)
#   --frames N   frames of the long runs (default 600)
#   --font FILE  the TrueType font both programs use (default: Quicksand, Comfortaa or DejaVu Sans)
#   --no-build   use the builds and publishes already there (bin/Release/net10.0[/RID/publish])
#   options after -- go to the bare program (default: the floor screen's load, see BARE_LOAD)
#
# The game runs with --offline and a fresh --data-dir per run. Its art cache is a folder of this
# script's own: a "cold" start gets an empty one (the game paints its pictures), the "warm" starts
# and the long runs one filled before the first round. The bare program has no cache; both cold and
# warm starts are set against its one start. Both programs get the same font and the same llvmpipe
# thread count (the game's own default of 4 unless LP_NUM_THREADS is set).
set -euo pipefail

cd "$(dirname "$0")/.."
runs=5
frames=600
font=""
build=1
builds=(native jit)
# The floor screen of a new game, counted in the game's renderer at the 540 x 960 window: one
# opaque full-window picture, 104 blended quads of about 424,000 pixels in all (4,080 each on average,
# from a few pixels up to 300 x 300) and 46 glyphs of about 9,800 pixels. The bare program draws as
# many quads of the same total area (104 of 64 x 64) and as many glyphs of about the same size.
BARE_LOAD=(--quads 104 --sizes 64x64 --glyphs 46 --text-size 20)
bare_extra=()
while [ $# -gt 0 ]; do
  case "$1" in
    --native) builds=(native); shift ;;
    --jit) builds=(jit); shift ;;
    --runs) runs=$2; shift 2 ;;
    --frames) frames=$2; shift 2 ;;
    --font) font=$2; shift 2 ;;
    --no-build) build=0; shift ;;
    --) shift; bare_extra=("$@"); break ;;
    -h|--help) sed -n '2,20p' "$0"; exit 0 ;;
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

case "$(uname -m)" in
  aarch64|arm64) rid=linux-arm64 ;;
  *) rid=linux-x64 ;;
esac
has() { [[ " ${builds[*]} " == *" $1 "* ]]; }

if [ "$build" -eq 1 ]; then
  if has jit; then
    dotnet build src/Desktop -c Release --verbosity quiet -nologo >/dev/null
    dotnet build bench/BareRaylib -c Release --verbosity quiet -nologo >/dev/null
  fi
  if has native; then
    dotnet publish src/Desktop -c Release -r "$rid" --verbosity quiet -nologo >/dev/null
    dotnet publish bench/BareRaylib -c Release -r "$rid" --verbosity quiet -nologo >/dev/null
  fi
fi
# The command line of each program in each build.
game_jit=(dotnet src/Desktop/bin/Release/net10.0/FruitCo.Desktop.dll)
bare_jit=(dotnet bench/BareRaylib/bin/Release/net10.0/FruitCo.BareRaylib.dll)
game_native=("src/Desktop/bin/Release/net10.0/$rid/publish/FruitCo.Desktop")
bare_native=("bench/BareRaylib/bin/Release/net10.0/$rid/publish/FruitCo.BareRaylib")
for b in "${builds[@]}"; do
  declare -n g="game_$b" r="bare_$b"
  for p in "${g[-1]}" "${r[-1]}"; do
    [ -f "$p" ] || { echo "compare: $p is missing (leave out --no-build)" >&2; exit 1; }
  done
  unset -n g r
done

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

# run_game BUILD CASE CACHE FRAMES
run_game() {
  local -n cmd="game_$1"
  rm -rf "$work/data"
  measure "$1-$2" env FRUITCO_ART_CACHE="$3" "${cmd[@]}" --frames "$4" --offline --data-dir "$work/data" --font "$font"
}

# run_bare BUILD CASE FRAMES
run_bare() {
  local -n cmd="bare_$1"
  measure "$1-$2" "${cmd[@]}" --frames "$3" --font "$font" "${BARE_LOAD[@]}"
}

echo "compare: ${builds[*]}, $runs rounds on display $DISPLAY, font $font, bare load: ${BARE_LOAD[*]}" >&2
# The warm cache is filled once per build, by a run long enough for every picture to be made (not
# measured): the native program keys its art by its own build id, the JIT one by its art assembly's code,
# so each has a folder of its own in the cache.
for b in "${builds[@]}"; do run_game "$b" fill "$work/warm" 300; done
for round in $(seq "$runs"); do
  echo "compare: round $round of $runs" >&2
  for b in "${builds[@]}"; do
    rm -rf "$work/cold"
    run_game "$b" game-cold "$work/cold" 1
    run_game "$b" game-warm "$work/warm" 1
    run_bare "$b" bare-start 1
  done
  for b in "${builds[@]}"; do
    run_game "$b" game-long "$work/warm" "$frames"
    run_bare "$b" bare-long "$frames"
  done
done

# The median of column $2 of file $1.
median() { sort -g -k"$2" "$1" | awk -v k="$2" '{ v[NR] = $k } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

printf "Medians of %d runs each, alternating; ratio = game / bare raylib. Goals: start wall, CPU and peak memory ≤ 1.1×, cold start wall ≤ 1.5×.\n" "$runs"
for b in "${builds[@]}"; do
  gcw=$(median "$work/$b-game-cold" 1); gcc=$(median "$work/$b-game-cold" 2); gcm=$(median "$work/$b-game-cold" 3)
  gww=$(median "$work/$b-game-warm" 1); gwc=$(median "$work/$b-game-warm" 2); gwm=$(median "$work/$b-game-warm" 3)
  bsw=$(median "$work/$b-bare-start" 1); bsc=$(median "$work/$b-bare-start" 2); bsm=$(median "$work/$b-bare-start" 3)
  glm=$(median "$work/$b-game-long" 3); blm=$(median "$work/$b-bare-long" 3)
  glc=$(median "$work/$b-game-long" 2); blc=$(median "$work/$b-bare-long" 2)
  awk -v b="$b" -v frames="$frames" -v gcw="$gcw" -v gcc="$gcc" -v gcm="$gcm" -v gww="$gww" -v gwc="$gwc" -v gwm="$gwm" \
      -v bsw="$bsw" -v bsc="$bsc" -v bsm="$bsm" -v glm="$glm" -v blm="$blm" -v glc="$glc" -v blc="$blc" 'BEGIN {
    # Steady CPU per frame: the long run less the start-up run, over the extra frames.
    gf = (glc - gwc) / (frames - 1) * 1000; bf = (blc - bsc) / (frames - 1) * 1000
    printf "\n%s (%s)\n\n", (b == "native") ? "Native: both programs published ahead of time" : "JIT: both Release builds run with dotnet", b
    printf "| figure | game | bare raylib | ratio |\n|---|---|---|---|\n"
    printf "| start to first frame and exit (`--frames 1`), wall, warm art cache | %.3f s | %.3f s | %.2f× |\n", gww, bsw, gww / bsw
    printf "| same, CPU (user + sys) | %.3f s | %.3f s | %.2f× |\n", gwc, bsc, gwc / bsc
    printf "| same, peak memory (max RSS) | %.0f MiB | %.0f MiB | %.2f× |\n", gwm / 1024, bsm / 1024, gwm / bsm
    printf "| start, wall, cold art cache (first start) | %.3f s | %.3f s | %.2f× |\n", gcw, bsw, gcw / bsw
    printf "| same, CPU | %.3f s | %.3f s | %.2f× |\n", gcc, bsc, gcc / bsc
    printf "| same, peak memory | %.0f MiB | %.0f MiB | %.2f× |\n", gcm / 1024, bsm / 1024, gcm / bsm
    printf "| peak memory over %d frames (max RSS) | %.0f MiB | %.0f MiB | %.2f× |\n", frames, glm / 1024, blm / 1024, glm / blm
    printf "| steady CPU per frame | %.2f ms | %.2f ms | %.2f× |\n", gf, bf, gf / bf
  }'
done
