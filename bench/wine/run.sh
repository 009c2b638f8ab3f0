#!/usr/bin/env bash
# Tries the Windows release build under Wine and Xvfb (Debian's wine64; slow, not part of CI):
# --version, a career level played headless through the driver, then the same in a window with a
# screenshot of the menu and of the kitchen. Usage: bench/wine/run.sh [PattyRush-VERSION-win-x64.zip]
# (without one it builds the zip with build/release.sh 0.0.0 windows). Prints what it saw, one line each.
set -uo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
command -v wine >/dev/null 2>&1 || { echo "no wine on the path (apt-get install wine64)"; exit 1; }
command -v xvfb-run >/dev/null 2>&1 || { echo "no xvfb-run on the path (apt-get install xvfb)"; exit 1; }
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
zip="${1:-}"
if [ -z "$zip" ]; then
  ARTIFACTS_DIR="$work/artifacts" "$root/build/release.sh" 0.0.0 windows || exit 1
  zip="$work/artifacts/PattyRush-0.0.0-win-x64.zip"
fi
unzip -q "$zip" -d "$work/app"
exe="$(find "$work/app" -name PattyRush.exe | head -1)"
export WINEPREFIX="$work/prefix" WINEDEBUG=-all
winpath() { printf 'Z:%s' "${1//\//\\}"; }
results="${RESULTS:-$root/bench/results/wine}"
mkdir -p "$results"

echo "version: $(timeout 300 xvfb-run -a wine "$exe" --version 2>/dev/null | tr -d '\r' | tail -1)"

level=(
  '{"cmd":"advance","seconds":6}'
  '{"cmd":"tap","path":"Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay"}'
  '{"cmd":"advance","seconds":5}'
  '{"cmd":"tap","path":"Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay"}'
  '{"cmd":"advance","seconds":3}'
  '{"cmd":"set","expr":"field:LevelTimer/LevelTimer.counterTime","value":1}'
  '{"cmd":"advance","seconds":3}'
  '{"cmd":"get","expr":"active:Canvas/PopUps/LoseMenu"}'
)
# $1: headless or window; $2...: environment for the game
play() {
  local mode="$1"; shift
  local data="$work/data-$mode-$#"
  local args=(--driver --mute --data-dir "$(winpath "$data")")
  local commands=("${level[@]}")
  if [ "$mode" = headless ]; then
    args=(--headless "${args[@]}")
  else
    commands=('{"cmd":"advance","seconds":8}' "{\"cmd\":\"screenshot\",\"file\":\"$(winpath "$results/menu.png" | sed 's/\\/\\\\/g')\"}" "${level[@]:1:4}"
      "{\"cmd\":\"screenshot\",\"file\":\"$(winpath "$results/kitchen.png" | sed 's/\\/\\\\/g')\"}" "${level[@]:5}")
  fi
  local out
  out="$(printf '%s\n' "${commands[@]}" | timeout 300 xvfb-run -a -s "-screen 0 1920x1080x24" env "$@" wine "$exe" "${args[@]}" 2>"$work/err-$mode.txt" | tr -d '\r')"
  local code=$?
  local ok; ok="$(grep -c '"ok":true' <<<"$out")"
  printf '%s%s: exit %s, %s of %s answers ok, lost level shown: %s\n' "$mode" "${*:+ ($*)}" "$code" "$ok" "${#commands[@]}" \
    "$(tail -1 <<<"$out" | grep -q '"value":true' && echo yes || echo no)"
  grep -m3 -E "Fatal error|Internal CLR error|at System\." "$work/err-$mode.txt" | sed 's/^/  /'
}
play headless
play window
play window DOTNET_EnableWriteXorExecute=0
ls "$results"/*.png 2>/dev/null | sed 's/^/screenshot: /'
