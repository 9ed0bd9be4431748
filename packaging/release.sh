#!/usr/bin/env bash
# The release files. `bash packaging/release.sh [RID…]` (all four when none is named) writes dist/ with,
# for each runtime, a build a player starts without .NET:
#   linux-x64   maubinh-VERSION-linux-x64.tar.gz   the game (compiled ahead of time) with share/: menu entry, icons, metainfo
#               maubinh_VERSION_amd64.deb          the same installed into /usr (the maubinh command)
#               maubinh-VERSION-linux-x64.AppImage (needs mksquashfs, from squashfs-tools)
#   win-x64     maubinh-VERSION-win-x64.zip        the windowed MauBinh.exe with its icon and version
#               maubinh-VERSION-win-x64-setup.exe  an installer (per user, with Start menu and desktop shortcuts)
#   osx-x64, osx-arm64  maubinh-VERSION-osx-*.zip  MauBinh.app, unsigned
# Needs the .NET SDK, and for Linux clang (the native link), dpkg-deb and, for the AppImage, mksquashfs; the
# packager (vpk) is the repository's local dotnet tool. The version is the build properties' one.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
cd "$root"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

all=(linux-x64 win-x64 osx-x64 osx-arm64)
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=("${all[@]}")
for rid in "${rids[@]}"; do
  case " ${all[*]} " in *" $rid "*) ;; *) echo "release.sh: unknown runtime '$rid' (one of ${all[*]})" >&2; exit 64 ;; esac
done

version="$(dotnet msbuild src/MauBinh/MauBinh.csproj -getProperty:Version)"
released="$(git log -1 --format=%cs 2>/dev/null || date -u +%F)"
metainfo=invalid.maubinh.game.metainfo.xml
dist="$root/dist"
work="$dist/.work"
rm -rf "$work"
mkdir -p "$dist" "$work"
dotnet tool restore >/dev/null

say() { echo "release: $*"; }

# vpk ARGS…: the packager, quiet unless it fails.
vpk() {
  local log="$work/vpk.log"
  if ! dotnet vpk "$@" >"$log" 2>&1; then cat "$log" >&2; return 1; fi
}

# publish RID OUT PROPERTY…: a self-contained Release build of the game, without symbol files.
publish() {
  local rid=$1 out=$2
  shift 2
  dotnet publish src/MauBinh/MauBinh.csproj -c Release -r "$rid" --self-contained -o "$out" -v:q -nologo "$@" >"$work/publish-$rid.log" 2>&1 \
    || { cat "$work/publish-$rid.log" >&2; return 1; }
  rm -f "$out"/*.pdb "$out"/*.dbg
  chmod -R u=rwX,go=rX "$out"
}

# share DIR: the menu entry, the icons and the metainfo as they lie under /usr/share.
share() {
  local s=$1 size
  install -Dm644 packaging/linux/maubinh.desktop "$s/applications/maubinh.desktop"
  for size in 16 24 32 48 64 128 256 512; do
    install -Dm644 "packaging/icons/maubinh-$size.png" "$s/icons/hicolor/${size}x$size/apps/maubinh.png"
  done
  install -Dm644 packaging/icons/maubinh.svg "$s/icons/hicolor/scalable/apps/maubinh.svg"
  mkdir -p "$s/metainfo"
  sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$released/" "packaging/linux/$metainfo" >"$s/metainfo/$metainfo"
  chmod 644 "$s/metainfo/$metainfo"
}

linux() {
  local app="$work/linux/app" name="maubinh-$version-linux-x64"
  publish linux-x64 "$app" -p:PublishAot=true
  install -m644 LICENSE "$app/LICENSE"

  local tree="$work/linux/$name"
  mkdir -p "$tree"
  cp -a "$app/." "$tree/"
  share "$tree/share"
  tar -C "$work/linux" --owner=0 --group=0 -czf "$dist/$name.tar.gz" "$name"
  say "$dist/$name.tar.gz"

  local deb="$work/linux/deb"
  mkdir -p "$deb/DEBIAN" "$deb/usr/lib/maubinh" "$deb/usr/bin"
  cp -a "$app/." "$deb/usr/lib/maubinh/"
  rm "$deb/usr/lib/maubinh/LICENSE"
  ln -s ../lib/maubinh/MauBinh "$deb/usr/bin/maubinh"
  share "$deb/usr/share"
  install -Dm644 LICENSE "$deb/usr/share/doc/maubinh/copyright"
  sed -e "s/@VERSION@/$version/" -e "s/@SIZE@/$(du -sk "$deb/usr" | cut -f1)/" packaging/linux/control >"$deb/DEBIAN/control"
  find "$deb" -type d -exec chmod 755 {} +
  dpkg-deb --root-owner-group -Zxz --build "$deb" "$dist/maubinh_${version}_amd64.deb" >/dev/null
  say "$dist/maubinh_${version}_amd64.deb"

  if command -v mksquashfs >/dev/null; then
    vpk pack --skip-updates -u maubinh -v "$version" -p "$app" -e MauBinh --packTitle "Mậu Binh" \
      -i packaging/icons/maubinh-256.png --categories "Game;CardGame;" -o "$work/linux/vpk"
    mv "$work/linux/vpk/maubinh.AppImage" "$dist/$name.AppImage"
    say "$dist/$name.AppImage"
  else
    say "no AppImage: mksquashfs (squashfs-tools) is not installed"
  fi
}

windows() {
  local app="$work/win/MauBinh" name="maubinh-$version-win-x64"
  publish win-x64 "$app" -p:PublishSingleFile=true
  install -m644 LICENSE "$app/LICENSE.txt"
  rm -f "$dist/$name.zip"
  (cd "$work/win" && zip -qr9 "$dist/$name.zip" MauBinh)
  say "$dist/$name.zip"

  vpk "[win]" pack --skip-updates -u maubinh -v "$version" -p "$app" -e MauBinh.exe --packTitle "Mậu Binh" \
    --packAuthors "The Mậu Binh developers" -i packaging/icons/maubinh.ico --noPortable -o "$work/win/vpk"
  mv "$work/win/vpk/maubinh-win-Setup.exe" "$dist/$name-setup.exe"
  say "$dist/$name-setup.exe"
}

mac() {
  local rid=$1 app="$work/$1/app" name="maubinh-$version-$1"
  publish "$rid" "$app" -p:PublishSingleFile=true
  install -m644 LICENSE "$app/LICENSE"
  sed -e "s/@VERSION@/$version/" packaging/macos/Info.plist >"$work/$rid/Info.plist"
  vpk "[osx]" bundle --skip-updates -u maubinh -v "$version" -p "$app" -e MauBinh --packTitle "Mậu Binh" \
    -i packaging/icons/maubinh.icns --plist "$work/$rid/Info.plist" -o "$work/$rid/bundle"
  mv "$work/$rid/bundle/maubinh.app" "$work/$rid/MauBinh.app"
  rm -f "$dist/$name.zip"
  (cd "$work/$rid" && zip -qry9 "$dist/$name.zip" MauBinh.app)
  say "$dist/$name.zip"
}

for rid in "${rids[@]}"; do
  say "building $rid $version"
  case $rid in
    linux-x64) linux ;;
    win-x64) windows ;;
    osx-*) mac "$rid" ;;
  esac
done
