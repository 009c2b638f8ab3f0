#!/usr/bin/env bash
# The records' cost in a window: the game on a save of 10,000 recorded levels (with their coin events and
# championships, written by bench/HistorySeed) against the game on a save of none, as interleaved pairs (each
# pair's order alternating, both launched on the art cache of a first launch). The records scene: the menu taking
# taps, its steady frame, the statistics and achievements panels' frames from the tap, level ends with the save's
# write, resident set and managed heap. Every figure is the ratio within a pair, min / median / max over the pairs.
# Needs a display: `xvfb-run -a -s "-screen 0 1920x1080x24" bench/records.sh`. RUNS pairs (default 5).
set -euo pipefail
cd "$(dirname "$0")/.."
out="bench/results/records"; rm -rf "$out"; mkdir -p "$out"
dotnet build -c Release src/Desktop -v q -nologo >/dev/null
dotnet build -c Release bench/HistorySeed -v q -nologo >/dev/null
game="${GAME:-src/Desktop/bin/Release/net10.0/PattyRush}"
seed="bench/HistorySeed/bin/Release/net10.0/HistorySeed"
runs=${RUNS:-5}
if [ "$runs" -lt 5 ]; then echo "at least 5 pairs" >&2; exit 2; fi
levels=${LEVELS:-10000}

field() { grep -o "\"$1\":[-0-9.a-z]*" "$2" | cut -d: -f2; }
play() { # file, data folder: one launch of the records scene (a failed run leaves an empty figure set)
  "$game" --data-dir "$2" --max-fps 0 --mute --bench "$1" --bench-skip-intro --bench-scene records >/dev/null 2>&1 || echo '{}' > "$1"
}

seeds="$(mktemp -d)"
trap 'rm -rf "$seeds"' EXIT
"$seed" "$seeds/none" 0 >/dev/null
"$seed" "$seeds/history" "$levels" >/dev/null
# A first launch bakes the art and sound cache that every measured launch starts from.
play "$out/warm.json" "$seeds/warm"
for i in $(seq "$runs"); do
  if [ $((i % 2)) -eq 1 ]; then order="history none"; else order="none history"; fi
  for side in $order; do
    data="$(mktemp -d)"
    cp -r "$seeds/$side/." "$data/"; cp -r "$seeds/warm/cache" "$data/cache" 2>/dev/null || true
    play "$out/$side-$i.json" "$data"
    rm -rf "$data"
  done
done

ratio() { # name, field, target
  local list
  list=$(for i in $(seq "$runs"); do
    g=$(field "$2" "$out/history-$i.json"); r=$(field "$2" "$out/none-$i.json")
    awk -v g="$g" -v r="$r" 'BEGIN { if (g == "" || g == "null" || r == "" || r + 0 == 0) print "nan"; else printf "%.3f\n", g / r }'
  done | sort -g)
  printf '%-58s %s   target %s\n' "$1" "$(echo "$list" | awk '{a[NR]=$1} END {printf "%.2f / %.2f / %.2f", a[1], (NR%2 ? a[(NR+1)/2] : (a[NR/2]+a[NR/2+1])/2), a[NR]}')" "$3"
}
figure() { # name, side, field
  local list
  list=$(for i in $(seq "$runs"); do v=$(field "$3" "$out/$2-$i.json"); echo "${v:-nan}"; done | sort -g)
  printf '%-58s %s\n' "$1" "$(echo "$list" | awk '{a[NR]=$1} END {printf "%s / %s / %s", a[1], (NR%2 ? a[(NR+1)/2] : (a[NR/2]+a[NR/2+1])/2), a[NR]}')"
}

echo "$runs interleaved pairs; $levels recorded levels against none, ratio as min / median / max of the pairs"
ratio "menu taking taps, intro skipped"                 interactiveMs    "1.05x"
ratio "main-menu frame, vsync off"                      medianFrameMs    "1.05x"
ratio "resident set (peak)"                             peakRssMb        "1.05x"
ratio "managed heap (as the last collection left it)"   managedHeapMb    "1.05x"
ratio "live managed heap (after a full collection)"     liveHeapMb       "1.05x"
ratio "statistics panel: median frame from the tap"     statisticsMedianMs "1.05x"
ratio "statistics panel: slowest frame from the tap"    statisticsWorstMs  "1.05x"
ratio "achievements panel: median frame from the tap"   achievementsMedianMs "1.05x"
ratio "achievements panel: slowest frame from the tap"  achievementsWorstMs  "1.05x"
ratio "a level's end, with the save's write (median)"   levelEndMedianMs "1.05x"
echo
echo "the game's own figures, min / median / max"
for side in history none; do
  for f in interactiveMs medianFrameMs peakRssMb managedHeapMb liveHeapMb statisticsMedianMs statisticsWorstMs statisticsFramesOver2x achievementsMedianMs achievementsWorstMs achievementsFramesOver2x levelEndMedianMs levelEndWorstMs; do
    figure "$side: $f" "$side" "$f"
  done
done
