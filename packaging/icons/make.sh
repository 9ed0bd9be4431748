#!/usr/bin/env bash
# Renders the icon drawing (maubinh.svg) into the files the builds use, all kept in this folder:
# the PNGs of the hicolor sizes (the menu, the window, the AppImage), maubinh.ico (the Windows
# executable) and maubinh.icns (the macOS bundle). Run it after changing the drawing.
# Needs rsvg-convert (librsvg2-bin), ImageMagick's convert and png2icns (icnsutils).
set -euo pipefail
cd "$(dirname "$0")"
for size in 16 24 32 48 64 128 256 512; do
  rsvg-convert -w "$size" -h "$size" maubinh.svg -o "maubinh-$size.png"
done
convert maubinh-16.png maubinh-24.png maubinh-32.png maubinh-48.png maubinh-64.png maubinh-256.png maubinh.ico
png2icns maubinh.icns maubinh-16.png maubinh-32.png maubinh-48.png maubinh-128.png maubinh-256.png maubinh-512.png >/dev/null
