#!/usr/bin/env bash
# Makes sure the game can open a window: a real display, or Xvfb (a virtual screen) with Mesa's
# software OpenGL. Installs Debian's xvfb and libgl1-mesa-dri when neither is there and this
# machine allows it, and a font with Chinese characters. Safe to run again; it changes
# nothing when a display or xvfb-run and such a font exist.
set -euo pipefail
# Chinese texts need a face with Chinese characters; raylib reads single .ttf faces, not .ttc collections. Not fatal when it fails.
# The texts' faces are found through fontconfig: without it, raylib's small built-in font is all there is.
if { ! command -v fc-list >/dev/null 2>&1 || ! fc-list :lang=zh file 2>/dev/null | grep -qiE '\.(ttf|otf):'; } \
  && [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null 2>&1; then
  echo "No Chinese font: installing Debian's fontconfig, fonts-dejavu-core and fonts-droid-fallback." >&2
  { DEBIAN_FRONTEND=noninteractive apt-get install -y -qq fontconfig fonts-dejavu-core fonts-droid-fallback >/dev/null 2>&1 \
    || { apt-get update -qq >/dev/null 2>&1 && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq fontconfig fonts-dejavu-core fonts-droid-fallback >/dev/null 2>&1; }; } \
    || echo "Installing fonts-droid-fallback failed: Chinese texts may show as boxes." >&2
fi
if [ -n "${DISPLAY:-}" ] || [ -n "${WAYLAND_DISPLAY:-}" ]; then
  exit 0
fi
if command -v xvfb-run >/dev/null 2>&1; then
  exit 0
fi
if [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null 2>&1; then
  echo "No display and no xvfb-run: installing Debian's xvfb and libgl1-mesa-dri." >&2
  export DEBIAN_FRONTEND=noninteractive
  apt-get update -qq
  apt-get install -y -qq xvfb xauth libgl1 libglx-mesa0 libgl1-mesa-dri >/dev/null
  command -v xvfb-run >/dev/null 2>&1 && exit 0
  echo "Installing xvfb did not provide xvfb-run." >&2
  exit 1
fi
echo "No display is available and xvfb-run is missing." >&2
echo "Install the packages 'xvfb' and 'libgl1-mesa-dri' (as root: apt-get install -y xvfb libgl1-mesa-dri)," >&2
echo "or run with a display, or use --headless." >&2
exit 1
