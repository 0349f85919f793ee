#!/usr/bin/env bash
# Makes sure the game can open a window: a real display, or Xvfb (a virtual screen) with Mesa's
# software OpenGL. Installs Debian's xvfb and libgl1-mesa-dri when neither is there and this
# machine allows it. Safe to run again; it changes nothing when a display or xvfb-run exists.
set -euo pipefail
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
  apt-get install -y -qq xvfb xauth libgl1-mesa-dri >/dev/null
  command -v xvfb-run >/dev/null 2>&1 && exit 0
  echo "Installing xvfb did not provide xvfb-run." >&2
  exit 1
fi
echo "No display is available and xvfb-run is missing." >&2
echo "Install the packages 'xvfb' and 'libgl1-mesa-dri' (as root: apt-get install -y xvfb libgl1-mesa-dri)," >&2
echo "or run with a display, or use --headless." >&2
exit 1
