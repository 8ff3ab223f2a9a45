#!/usr/bin/env bash
# The performance figures: bash tools/bench.sh (needs xvfb; BENCH_RUNS=N window runs of each kind, default 3).
# The published Linux build runs under a virtual 1920x1080 display (the window at its default 540x960, as on most
# players' screens) with Mesa's software GL on one thread, so that the figures compare between runs and machines:
# the game beside a bare Raylib window that draws one texture.
# Then BenchmarkDotNet: a save-record setter against a bare atomic write, and the headless playthrough.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${BENCH_RUNS:-3}
out=artifacts/bench
rm -rf "$out"
mkdir -p "$out"
bash tools/publish.sh linux-x64 >/dev/null
exe=$PWD/artifacts/linux-x64/DinerEscape.Desktop

window_runs() {
  export LP_NUM_THREADS=1
  # A later start: the data folder kept from an earlier run holds the first frame's rasters.
  "$exe" --bench --data-dir "$out/data-again" >/dev/null 2>&1
  for i in $(seq "$runs"); do
    "$exe" --bench-bare 2>/dev/null
    "$exe" --bench --data-dir "$out/data-again" 2>/dev/null
    # Each of these a first start: a new game in a fresh data folder.
    "$exe" --scene Main --bench-scenario full-box --data-dir "$out/data-box-$i" 2>/dev/null
    "$exe" --bench-scenario scene-change --data-dir "$out/data-change-$i" 2>/dev/null
  done
}
if [ -z "${DISPLAY:-}" ]; then
  xvfb-run -a -s "-screen 0 1920x1080x24" bash -c "out=$out exe=$exe runs=$runs; $(declare -f window_runs); window_runs" > "$out/window.jsonl"
else
  window_runs > "$out/window.jsonl"
fi

dotnet run -c Release --project bench/DinerEscape.Bench -- --filter '*' --exporters json --artifacts "$out" > "$out/benchmarkdotnet.log"
dotnet run -c Release --project bench/DinerEscape.Bench --no-build -- report "$out"
