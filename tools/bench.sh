#!/usr/bin/env bash
# The performance figures: bash tools/bench.sh (needs xvfb).
#   BENCH_RUNS=N              rounds of window runs at each size (default 3; 1 for a quick check)
#   BENCH_WALKTHROUGH_RUNS=N  of those rounds, how many also play the whole walkthrough (default 1: it takes minutes)
#   BENCH_WINDOWS="WxH ..."   window sizes (default: 540x960, most players' window, and 1080x1920, full screen on a
#                             tall or 4K screen)
# The published Linux build runs under a virtual display large enough for both sizes, with Mesa's software GL on one
# thread, so that the figures compare between runs and machines. Each game run follows a bare Raylib window run of
# the same size (a window that draws one texture of its own size 1:1), and every ratio is taken within that pair.
# The game runs where the player is: a later and a first start, the busiest steady screen, a scene change, a tap on
# New Game as soon as the title shows, a tour of every view and the walkthrough at a player's pace, a resize and a
# full-screen toggle. Then BenchmarkDotNet: a save-record setter against a bare atomic write, and the headless
# playthrough; and the save until on the disk against the bare write, timed in pairs.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${BENCH_RUNS:-3}
walkthrough_runs=${BENCH_WALKTHROUGH_RUNS:-1}
windows=${BENCH_WINDOWS:-540x960 1080x1920}
out=artifacts/bench
rm -rf "$out"
mkdir -p "$out"
cat /proc/loadavg > "$out/load-start.txt"
bash tools/publish.sh linux-x64 >/dev/null
exe=$PWD/artifacts/linux-x64/DinerEscape.Desktop

window_runs() {
  export LP_NUM_THREADS=1
  for size in $windows; do
    # A bare run, then the game run it is paired with; a failed game run leaves its bare run unpaired.
    # A resize is paired with a bare window that resizes the same way (the window system's own cost of it).
    pair() {
      local bare=()
      [[ " $* " == *" resize "* ]] && bare=(--bench-scenario resize)
      "$exe" --bench-bare "${bare[@]}" --window "$size" 2>/dev/null || true
      "$exe" --window "$size" "$@" 2>/dev/null || true
    }
    # A later start: the data folder kept from an earlier run holds the first frame's rasters.
    "$exe" --bench --window "$size" --data-dir "$out/data-again-$size" >/dev/null 2>&1 || true
    for i in $(seq "$runs"); do
      # Each of the others a first start: a new game in a fresh data folder.
      data="$out/data-$size-$i"
      pair --bench --data-dir "$out/data-again-$size"
      pair --scene Main --bench-scenario full-box --data-dir "$data-box"
      pair --bench-scenario scene-change --data-dir "$data-change"
      pair --bench-scenario new-game --data-dir "$data-new-game"
      pair --scene Main --bench-scenario tour --data-dir "$data-tour"
      pair --scene Main --bench-scenario resize --data-dir "$data-resize"
      if [ "$i" -le "$walkthrough_runs" ]; then pair --bench-scenario walkthrough --data-dir "$data-walkthrough"; fi
    done
  done
}
if [ -z "${DISPLAY:-}" ]; then
  xvfb-run -a -s "-screen 0 2200x2000x24" bash -c "out=$out exe=$exe runs=$runs walkthrough_runs=$walkthrough_runs windows='$windows'; $(declare -f window_runs); window_runs" > "$out/window.jsonl"
else
  window_runs > "$out/window.jsonl"
fi

dotnet run -c Release --project bench/DinerEscape.Bench -- --filter '*' --exporters json --artifacts "$out" > "$out/benchmarkdotnet.log"
dotnet run -c Release --project bench/DinerEscape.Bench --no-build -- save-pairs "$out"
cat /proc/loadavg > "$out/load-end.txt"
dotnet run -c Release --project bench/DinerEscape.Bench --no-build -- report "$out"
