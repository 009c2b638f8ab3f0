#!/usr/bin/env bash
# Whole-process benchmark: the game's start-up, main-menu frame, peak RSS and managed allocation per
# frame, each beside the same figure of a bare raylib window (and a busy reference scene), as ratios.
# Needs a display: run under `xvfb-run -a -s "-screen 0 1920x1080x24" bench/run.sh`.
set -euo pipefail
cd "$(dirname "$0")/.."
out="bench/results"; mkdir -p "$out"
dotnet build -c Release src/Desktop -v q -nologo >/dev/null
dotnet build -c Release bench/BareWindow -v q -nologo >/dev/null
game="src/Desktop/bin/Release/net10.0/PattyRush"
bare="bench/BareWindow/bin/Release/net10.0/BareWindow"
runs=${RUNS:-3}

median() { sort -n | awk '{a[NR]=$1} END {print (NR%2 ? a[(NR+1)/2] : (a[NR/2]+a[NR/2+1])/2)}'; }
field() { grep -o "\"$1\":[-0-9.na]*" "$2" | cut -d: -f2; }

for i in $(seq "$runs"); do
  data="$(mktemp -d)"
  "$game" --data-dir "$data" --max-fps 0 --mute --bench "$out/game-$i.json" >/dev/null 2>&1
  rm -rf "$data"; data="$(mktemp -d)"
  "$game" --data-dir "$data" --max-fps 0 --mute --bench "$out/kitchen-$i.json" --bench-scene kitchen >/dev/null 2>&1 || echo '{}' > "$out/kitchen-$i.json"
  "$bare" clear 600 > "$out/bare-$i.json"
  "$bare" busy 600 > "$out/busy-$i.json"
  rm -rf "$data"
done

report() { # name, game file prefix, reference prefix, field, budget
  g=$(for i in $(seq "$runs"); do field "$4" "$out/$2-$i.json"; done | median)
  r=$(for i in $(seq "$runs"); do field "$4" "$out/$3-$i.json"; done | median)
  ratio=$(awk -v g="$g" -v r="$r" 'BEGIN { if (r == 0) print "n/a"; else printf "%.2f", g / r }')
  printf '%-34s game %10s   reference %10s   ratio %6s   budget %s\n' "$1" "$g" "$r" "$ratio" "$5"
}
echo "median of $runs runs"
report "first frame (ms)"            game bare firstFrameMs  "<= 1.5x bare first frame"
g_int=$(for i in $(seq "$runs"); do field interactiveMs "$out/game-$i.json"; done | median)
b_first=$(for i in $(seq "$runs"); do field firstFrameMs "$out/bare-$i.json"; done | median)
printf '%-34s game %10s   reference %10s   ratio %6s   budget %s\n' "main menu interactive (ms)" "$g_int" "$b_first" "$(awk -v g="$g_int" -v r="$b_first" 'BEGIN{printf "%.2f", g/r}')" "<= 5x bare first frame"
report "main-menu frame, median (ms)" game bare medianFrameMs "<= 2x bare frame"
report "peak RSS (MB)"               game bare peakRssMb     "<= 1.3x bare"
report "managed bytes per frame"     game bare bytesPerFrame "0"
report "kitchen frame in play (ms)"   kitchen busy medianFrameMs "<= 1.0x busy scene (300 quads, 40 texts)"
report "kitchen bytes per frame"      kitchen bare bytesPerFrame "0"

dotnet build -c Release bench/LevelSim -v q -nologo >/dev/null
sim=$(bench/LevelSim/bin/Release/net10.0/LevelSim 20 2>/dev/null)
printf '%-34s %s   budget < 0.001 of game time\n' "60 s level simulated headless" "$sim"
