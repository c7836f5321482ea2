#!/usr/bin/env bash
# Makes the tiny sounds the engine tests measure: a quarter-second 8-bit WAV and a half-second Ogg Vorbis.
set -euo pipefail
out="$(dirname "$0")/../tests/Engine.Tests/Fixtures"
mkdir -p "$out"
sox -R -n -r 8000 -c 1 -b 8 "$out/tone.wav" synth 0.25 sine 440 vol 0.5
sox -R -n -r 8000 -c 1 "$out/tone.ogg" synth 0.5 sine 440 vol 0.5
