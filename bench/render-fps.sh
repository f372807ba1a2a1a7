#!/usr/bin/env bash
# Frames a second of the render load test (2,000 products, 100 boxes, lit, 1280x720) in a real window; prints the
# game's own median line. Uses $DISPLAY, or starts Xvfb on :91 when there is none. Usage: bench/render-fps.sh [frames]
set -euo pipefail
cd "$(dirname "$0")/.."
frames=${1:-600}
dotnet build -c Release src/App -v q -nologo >/dev/null
xvfb_pid=""
if [ -z "${DISPLAY:-}" ]; then
  command -v Xvfb >/dev/null || { echo "render-fps: no DISPLAY and no Xvfb (apt-get install xvfb libgl1-mesa-dri)"; exit 2; }
  Xvfb :91 -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
  xvfb_pid=$!
  trap 'kill "$xvfb_pid" 2>/dev/null' EXIT
  export DISPLAY=:91
  for _ in $(seq 1 50); do [ -e /tmp/.X11-unix/X91 ] && break; sleep 0.1; done
fi
data=$(mktemp -d)
src/App/bin/Release/net10.0/tallybrook --scene render-bench --window 1280x720 --frames "$frames" --seed 1 --data-dir "$data" 2>/dev/null | grep '^render-bench:'
rm -rf "$data"
