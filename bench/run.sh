#!/usr/bin/env bash
# Whole-process benchmark: the game beside a bare raylib window (and a busy scene, and a kept-frame copy),
# run as interleaved pairs, each game run straight after or before its reference, so the machine's drift
# hits both alike. Every figure is the ratio within a pair, reported as min / median / max over the pairs.
# Needs a display: run under `xvfb-run -a -s "-screen 0 1920x1080x24" bench/run.sh`. RUNS pairs (default 5).
set -euo pipefail
cd "$(dirname "$0")/.."
out="bench/results"; rm -rf "$out"; mkdir -p "$out"
dotnet build -c Release src/Desktop -v q -nologo >/dev/null
dotnet build -c Release bench/BareWindow -v q -nologo >/dev/null
game="${GAME:-src/Desktop/bin/Release/net10.0/PattyRush}"
bare="bench/BareWindow/bin/Release/net10.0/BareWindow"
runs=${RUNS:-5}
if [ "$runs" -lt 5 ]; then echo "at least 5 pairs" >&2; exit 2; fi

field() { grep -o "\"$1\":[-0-9.a-z]*" "$2" | cut -d: -f2; }
play() { # file, data folder, extra options: one launch of the game (a failed run leaves an empty figure set)
  local file="$1" data="$2"; shift 2
  "$game" --data-dir "$data" --max-fps 0 --mute --bench "$file" "$@" >/dev/null 2>&1 || echo '{}' > "$file"
}

for i in $(seq "$runs"); do
  data="$(mktemp -d)"
  # A first launch (no cache yet), then second launches; each pair alternates which side goes first.
  play "$out/first-$i.json" "$data" --bench-skip-intro; "$bare" clear 600 > "$out/bare-first-$i.json"
  "$bare" clear 600 > "$out/bare-skip-$i.json"; play "$out/skip-$i.json" "$data" --bench-skip-intro
  play "$out/intro-$i.json" "$data"; "$bare" clear 600 > "$out/bare-intro-$i.json"
  "$bare" busy 600 > "$out/busy-$i.json"; play "$out/kitchen-$i.json" "$data" --bench-skip-intro --bench-scene kitchen
  "$bare" copy 600 > "$out/copy-$i.json"
  play "$out/freeze-$i.json" "$data" --bench-skip-intro --bench-scene freeze; "$bare" copy 600 > "$out/copy-freeze-$i.json"
  "$bare" copy 600 > "$out/copy-taps-$i.json"; play "$out/taps-$i.json" "$data" --bench-skip-intro --bench-scene taps
  "$bare" clear 600 > "$out/bare-levels-$i.json"; play "$out/levels-$i.json" "$data" --bench-skip-intro --bench-scene levels
  play "$out/kitchen60-$i.json" "$data" --bench-skip-intro --bench-scene kitchen60; "$bare" copy 600 > "$out/copy60-$i.json"
  "$bare" clear 600 > "$out/bare-result-$i.json"; play "$out/result-$i.json" "$data" --bench-skip-intro --bench-scene result
  # The menu in the smallest window and a full-HD one, each beside a bare window of its size (config.json
  # in the data folder sets the game's window).
  for size in 800x450 1920x1080; do
    w=${size%x*}; h=${size#*x}; sized="$(mktemp -d)"; mkdir -p "$sized/config"
    cp -r "$data/cache" "$sized/cache" 2>/dev/null || true
    printf '{ "WindowWidth": %s, "WindowHeight": %s }\n' "$w" "$h" > "$sized/config/config.json"
    play "$out/menu$size-$i.json" "$sized" --bench-skip-intro; "$bare" clear 600 "$w" "$h" > "$out/bare$size-$i.json"
    rm -rf "$sized"
  done
  rm -rf "$data"
done

# name, game file, game field, reference file, reference field, target: min / median / max of the pair ratios
ratio() {
  local list
  list=$(for i in $(seq "$runs"); do
    g=$(field "$3" "$out/$2-$i.json"); r=$(field "$5" "$out/$4-$i.json")
    awk -v g="$g" -v r="$r" 'BEGIN { if (g == "" || g == "null" || r == "" || r + 0 == 0) print "nan"; else printf "%.3f\n", g / r }'
  done | sort -g)
  printf '%-52s %s   target %s\n' "$1" "$(echo "$list" | awk '{a[NR]=$1} END {printf "%.2f / %.2f / %.2f", a[1], (NR%2 ? a[(NR+1)/2] : (a[NR/2]+a[NR/2+1])/2), a[NR]}')" "$6"
}
# name, game file, field: min / median / max of the game's own figure
figure() {
  local list
  list=$(for i in $(seq "$runs"); do v=$(field "$3" "$out/$2-$i.json"); echo "${v:-nan}"; done | sort -g)
  printf '%-52s %s\n' "$1" "$(echo "$list" | awk '{a[NR]=$1} END {printf "%s / %s / %s", a[1], (NR%2 ? a[(NR+1)/2] : (a[NR/2]+a[NR/2+1])/2), a[NR]}')"
}

echo "$runs interleaved pairs; ratio game / reference as min / median / max of the pairs"
ratio "menu taking taps, intro skipped, first launch"    first interactiveMs bare-first firstFrameMs "5x bare first frame"
ratio "menu taking taps, intro skipped, second launch"   skip  interactiveMs bare-skip  firstFrameMs "3x bare first frame"
ratio "start-up CPU (user+sys) to taps / bare to first frame" skip startCpuMs bare-skip startCpuMs "2.5x"
ratio "the same, first launch"                           first startCpuMs   bare-first startCpuMs "2.5x"
ratio "menu taking taps, intro played"                   intro interactiveMs bare-intro firstFrameMs "(the card's 1 s is design)"
ratio "first frame with content"                         skip  firstFrameMs  bare-skip  firstFrameMs ""
ratio "main-menu frame, vsync off"                       skip  medianFrameMs bare-skip  medianFrameMs "1.5x bare clear"
ratio "level-chooser frame, vsync off"                   levels medianFrameMs bare-levels medianFrameMs "1.5x bare clear"
ratio "kitchen frame in play / copy floor"               kitchen medianFrameMs copy     medianFrameMs "1.2x copy + swap"
ratio "kitchen frame in play / busy reference"           kitchen medianFrameMs busy     medianFrameMs ""
ratio "kitchen under a freeze (ice, +10 label) / copy"    freeze medianFrameMs copy-freeze medianFrameMs "1.2x copy + swap"
ratio "kitchen under a freeze / kitchen in play"          freeze medianFrameMs kitchen  medianFrameMs ""
ratio "kitchen with taps answered (wrong, served) / copy" taps medianFrameMs copy-taps medianFrameMs "1.2x copy + swap"
ratio "kitchen with taps answered / kitchen in play"      taps medianFrameMs kitchen  medianFrameMs ""
ratio "peak RSS, menu / bare window"                     skip  peakRssMb     bare-skip  peakRssMb     "1.5x"
ratio "peak RSS, kitchen / busy reference"               kitchen peakRssMb   busy       peakRssMb     "1.5x"
ratio "peak RSS, kitchen again (art from the cache) / busy" freeze peakRssMb    busy       peakRssMb     "1.5x"
ratio "kitchen frame, 99th percentile / median"          kitchen p99FrameMs  kitchen    medianFrameMs "2x"
ratio "kitchen frame, level 60 of world 3 / copy floor"  kitchen60 medianFrameMs copy60 medianFrameMs "1.2x copy + swap"
ratio "peak RSS, kitchen level 60 / busy reference"      kitchen60 peakRssMb busy       peakRssMb     "1.8x"
ratio "result panel's first 60 frames: slowest / bare clear" result resultFirstMaxMs bare-result medianFrameMs ""
ratio "peak RSS, menu at 800 x 450 / bare at 800 x 450"   menu800x450 peakRssMb bare800x450 peakRssMb "1.5x"
ratio "peak RSS, menu at 1920 x 1080 / bare at 1920 x 1080" menu1920x1080 peakRssMb bare1920x1080 peakRssMb "1.5x"
ratio "menu textures, 800 x 450 / 1920 x 1080"            menu800x450 texturesMb menu1920x1080 texturesMb "below 1"
echo
echo "the game's own figures, min / median / max"
for f in firstFrameMs interactiveMs runtimeMs windowMs introMs splashMs artDrawMs artWaitMs soundMs startCpuMs windowCpuMs mainThreadCpuMs startJitMethods startJitMs; do figure "second launch, intro skipped: $f" skip "$f"; done
for f in interactiveMs introMs splashMs artDrawMs; do figure "first launch, intro skipped: $f" first "$f"; done
for f in interactiveMs introMs splashMs; do figure "second launch, intro played: $f" intro "$f"; done
for f in bytesPerFrame cpuPerFrameMs peakRssMb rssMb texturesMb soundMb managedHeapMb gcCommittedMb nativeMb collections collectMs; do figure "menu: $f" skip "$f"; done
for f in medianFrameMs bytesPerFrame mostBytesInAFrame framesAllocating gen0Collections peakRssMb texturesMb soundMb managedHeapMb nativeMb; do figure "kitchen: $f" kitchen "$f"; done
for f in medianFrameMs p99FrameMs bytesPerFrame framesAllocating; do figure "kitchen under a freeze: $f" freeze "$f"; done
for f in medianFrameMs p99FrameMs bytesPerFrame mostBytesInAFrame framesAllocating; do figure "kitchen with taps answered: $f" taps "$f"; done
for f in medianFrameMs cpuPerFrameMs resultFirstMaxMs resultFirstMaxOverMedian resultFramesOver2x bytesPerFrame; do figure "result panel: $f" result "$f"; done
for f in medianFrameMs cpuPerFrameMs p99FrameMs bytesPerFrame peakRssMb rssMb texturesMb gcCommittedMb laterArtWaitMs collections collectMs; do figure "kitchen level 60, world 3: $f" kitchen60 "$f"; done
for size in 800x450 1920x1080; do for f in peakRssMb texturesMb managedHeapMb nativeMb; do figure "menu at $size: $f" "menu$size" "$f"; done; done
for m in bare-skip busy copy; do for f in firstFrameMs startCpuMs medianFrameMs peakRssMb; do figure "reference $m: $f" "$m" "$f"; done; done

echo
RUNS="$runs" bench/records.sh

dotnet build -c Release bench/LevelSim -v q -nologo >/dev/null
sim=$(bench/LevelSim/bin/Release/net10.0/LevelSim 20 2>/dev/null)
printf '%-52s %s   budget < 0.001 of game time\n' "60 s level simulated headless" "$sim"
