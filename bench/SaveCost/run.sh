#!/usr/bin/env bash
# The save's main-thread costs, before (json) and after (sqlite) the save database, in interleaved pairs: each
# pair runs both stores back to back, the first of the two alternating, so the machine's drift hits both alike.
# Every figure is the ratio sqlite / json within a pair, as min / median / max over PAIRS pairs (default 5).
set -euo pipefail
cd "$(dirname "$0")/../.."
dotnet build -c Release bench/SaveCost -v q -nologo >/dev/null
bin="bench/SaveCost/bin/Release/net10.0/SaveCost"
pairs=${PAIRS:-5}
out="$(mktemp -d)"
for levels in 0 10000; do
  for i in $(seq "$pairs"); do
    if [ $((i % 2)) -eq 1 ]; then "$bin" json "$levels" > "$out/json-$levels-$i"; "$bin" sqlite "$levels" > "$out/sqlite-$levels-$i"
    else "$bin" sqlite "$levels" > "$out/sqlite-$levels-$i"; "$bin" json "$levels" > "$out/json-$levels-$i"; fi
  done
done
field() { grep -o "\"$1\":[-0-9.]*" "$2" | cut -d: -f2; }
for levels in 0 10000; do
  for f in levelEndMs paymentMs purchaseMs loadMs rssAddedMB; do
    ratios=$(for i in $(seq "$pairs"); do
      a=$(field "$f" "$out/sqlite-$levels-$i"); b=$(field "$f" "$out/json-$levels-$i")
      awk -v a="$a" -v b="$b" 'BEGIN { if (b == 0) print "nan"; else printf "%.3f\n", a / b }'
    done | sort -g | tr '\n' ' ')
    json=$(for i in $(seq "$pairs"); do field "$f" "$out/json-$levels-$i"; done | sort -g | awk '{ a[NR] = $1 } END { print a[int((NR + 1) / 2)] }')
    sqlite=$(for i in $(seq "$pairs"); do field "$f" "$out/sqlite-$levels-$i"; done | sort -g | awk '{ a[NR] = $1 } END { print a[int((NR + 1) / 2)] }')
    echo "$levels levels, $f: json median $json, sqlite median $sqlite, ratio sqlite/json min / median / max: $(echo $ratios | awk '{ print $1 " / " $(int((NF + 1) / 2)) " / " $NF }')"
  done
done
rm -rf "$out"
