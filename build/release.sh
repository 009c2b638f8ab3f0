#!/usr/bin/env bash
# Makes the release builds of Patty Rush into artifacts/:
#   PattyRush-VERSION-linux-x64.tar.gz   the native (ahead-of-time) build, a launcher, a desktop entry, the icons,
#                                        the AppStream metainfo, the licence and a short README
#   PattyRush-VERSION-win-x64.zip        a self-contained build, the icon embedded in PattyRush.exe
#   PattyRush-VERSION-osx-arm64.zip      a self-contained PattyRush.app with its Info.plist and icon (not run here)
# Usage: build/release.sh VERSION [linux|windows|macos ...]   (all three when none is named)
# VERSION overrides the one in Directory.Build.props (-p:Version). Builds from the checkout's files, each
# target in a fresh temporary folder, so nothing of an earlier build is reused.
set -euo pipefail

if [ $# -lt 1 ] || ! [[ "$1" =~ ^[0-9]+\.[0-9]+\.[0-9]+([.-][0-9A-Za-z.-]+)?$ ]]; then
  echo "usage: build/release.sh VERSION [linux|windows|macos ...]  (VERSION like 1.2.3)" >&2
  exit 2
fi
version="$1"; shift
targets=("$@")
[ ${#targets[@]} -eq 0 ] && targets=(linux windows macos)
for t in "${targets[@]}"; do
  case "$t" in linux|windows|macos) ;; *) echo "release.sh: unknown target '$t' (linux, windows or macos)" >&2; exit 2 ;; esac
done

root="$(cd "$(dirname "$0")/.." && pwd)"
build="$root/build"
# ARTIFACTS_DIR puts them elsewhere (the tests build into a temporary folder).
out="${ARTIFACTS_DIR:-$root/artifacts}"
app_id="io.github.pattyrush.PattyRush"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

say() { printf '== %s\n' "$*" >&2; }

# Every publish of the game: this version, no debugging symbols, its own intermediate folders.
publish() {
  local rid="$1" dest="$2"; shift 2
  dotnet publish "$root/src/Desktop/Desktop.csproj" -c Release -r "$rid" -p:Version="$version" \
    -p:DebugType=none -p:DebugSymbols=false --artifacts-path "$work/obj-$rid" -o "$dest" "$@" >"$work/publish-$rid.log" 2>&1 || {
      tail -40 "$work/publish-$rid.log" >&2
      echo "release.sh: the $rid build failed (log above)" >&2
      exit 1
    }
  # What a player does not run: symbol files, and the art tool's own launcher and start-up files (the game
  # uses the art as a library).
  find "$dest" -maxdepth 1 \( -name '*.pdb' -o -name '*.dbg' -o -name '*.dSYM' -o -name 'PattyRush.Art' -o -name 'PattyRush.Art.exe' \
    -o -name 'PattyRush.Art.runtimeconfig.json' -o -name 'PattyRush.Art.deps.json' \) -exec rm -rf {} +
}

say "icons"
dotnet run --project "$root/src/Art" -c Release -- --icons "$work/icons" >/dev/null

readme() {  # the player's README of one system: $1 names the system, $2 says how to start the game
  sed -e "s|@VERSION@|$version|g" -e "s|@SYSTEM@|$1|g" -e "s|@START@|$2|g" "$build/README.txt.in"
}

linux() {
  local name="PattyRush-$version-linux-x64" stage="$work/linux/PattyRush-$version-linux-x64"
  say "$name"
  publish linux-x64 "$stage/lib" -p:PublishAot=true
  install -m 0755 "$build/linux/PattyRush" "$stage/PattyRush"
  install -m 0755 "$build/linux/install.sh" "$stage/install.sh"
  install -D -m 0644 "$build/linux/$app_id.desktop" "$stage/share/applications/$app_id.desktop"
  sed -e "s|@VERSION@|$version|g" -e "s|@DATE@|$(date -u +%Y-%m-%d)|g" "$build/linux/$app_id.metainfo.xml.in" \
    | install -D -m 0644 /dev/stdin "$stage/share/metainfo/$app_id.metainfo.xml"
  for size in 48 128 256; do
    install -D -m 0644 "$work/icons/icon-$size.png" "$stage/share/icons/hicolor/${size}x${size}/apps/$app_id.png"
  done
  install -m 0644 "$root/LICENSE" "$stage/LICENSE"
  readme "Linux (x64)" "./PattyRush in the unpacked folder; ./install.sh adds the game to the desktop's menu" > "$stage/README.txt"
  if command -v appstreamcli >/dev/null 2>&1; then
    appstreamcli validate --no-net --pedantic "$stage/share/metainfo/$app_id.metainfo.xml" >&2
  else
    say "appstreamcli not found (Debian package appstream): the metainfo file was not validated"
  fi
  if command -v desktop-file-validate >/dev/null 2>&1; then desktop-file-validate "$stage/share/applications/$app_id.desktop" >&2; fi
  tar -C "$work/linux" --owner=0 --group=0 --numeric-owner -czf "$out/$name.tar.gz" "$name"
}

windows() {
  local name="PattyRush-$version-win-x64" stage="$work/windows/PattyRush-$version-win-x64"
  say "$name"
  publish win-x64 "$stage" --self-contained -p:ApplicationIcon="$work/icons/icon.ico"
  install -m 0644 "$root/LICENSE" "$stage/LICENSE.txt"
  readme "Windows (x64)" "PattyRush.exe in the unpacked folder" | sed 's/$/\r/' > "$stage/README.txt"
  rm -f "$out/$name.zip"
  (cd "$work/windows" && zip -q -r -X "$out/$name.zip" "$name")
}

macos() {
  local name="PattyRush-$version-osx-arm64" bundle="$work/macos/Patty Rush.app"
  say "$name"
  publish osx-arm64 "$bundle/Contents/MacOS" --self-contained -p:UseAppHost=true
  install -D -m 0644 "$work/icons/icon.icns" "$bundle/Contents/Resources/PattyRush.icns"
  sed -e "s|@VERSION@|$version|g" "$build/macos/Info.plist.in" > "$bundle/Contents/Info.plist"
  chmod 0755 "$bundle/Contents/MacOS/PattyRush"
  install -m 0644 "$root/LICENSE" "$work/macos/LICENSE.txt"
  readme "macOS (Apple silicon)" "Patty Rush.app (move it to Applications first; the first time, open it with a right click, Open, since the build is not signed)" > "$work/macos/README.txt"
  rm -f "$out/$name.zip"
  (cd "$work/macos" && zip -q -r -y -X "$out/$name.zip" "Patty Rush.app" LICENSE.txt README.txt)
}

for t in "${targets[@]}"; do "$t"; done
say "done:"
for t in "${targets[@]}"; do
  case "$t" in
    linux) ls -l "$out/PattyRush-$version-linux-x64.tar.gz" >&2 ;;
    windows) ls -l "$out/PattyRush-$version-win-x64.zip" >&2 ;;
    macos) ls -l "$out/PattyRush-$version-osx-arm64.zip" >&2 ;;
  esac
done
