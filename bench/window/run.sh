#!/bin/sh
# The window's frame and start-up, measured as a player's machine without a graphics card would see them: the
# game on a full island (--showcase N) under a virtual X server with software rendering, writing --frame-times.
# The game is measured as it is shipped: published for this machine and compiled ahead of time (ReadyToRun).
# Each run is a fresh process; the figures of each run and their median and spread are printed.
#
#   bench/window/run.sh [RUNS] [ISLAND] [SECONDS]     (defaults: 3 runs, island 14, 26 s a run)
#
# A run's steady state is the 10 s from 12 s after the island's cover lifted (the island's first minute of
# customers has settled into its rounds by then); see frametimes.py.
set -e
runs=${1:-3}
island=${2:-14}
seconds=${3:-26}
here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)
out=${OUT:-$(mktemp -d)}
case $(uname -m) in
    aarch64|arm64) rid=linux-arm64 ;;
    *) rid=linux-x64 ;;
esac
dotnet publish -c Release -r "$rid" --self-contained false "$root/src/PalmGrill.Desktop" -o "$out/app" -v q -nologo >/dev/null
exe="$out/app/palmgrill"
i=1
while [ "$i" -le "$runs" ]; do
    rm -rf "$out/data$i"
    LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s "-screen 0 1080x1920x24" \
        "$exe" --data-dir "$out/data$i" --showcase "$island" --frame-times "$out/frames$i.txt" --quit-after "$seconds" >/dev/null 2>&1
    i=$((i + 1))
done
python3 "$here/frametimes.py" --settle 12 --seconds 10 --runs "$out"/frames*.txt
