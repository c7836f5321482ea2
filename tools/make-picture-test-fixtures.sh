#!/usr/bin/env bash
# Makes the tiny JPEG the picture-decoding tests read: 5 x 4 pixels of plain blue, baseline, no metadata.
set -euo pipefail
root="$(dirname "$0")/.."
for out in "$root/tests/Engine.Tests/Fixtures" "$root/tests/Pawnara.Tests/Fixtures"; do
  mkdir -p "$out"
  convert -size 5x4 xc:'#0000ff' -strip -quality 90 "$out/blue.jpg"
done
