#!/usr/bin/env bash
# Prints one Markdown table row per finished fuzz/run.sh run, read from AFL's fuzzer_stats.
#
#   fuzz/stats.sh TARGET...
set -euo pipefail
work=${FUZZ_WORK:-/tmp/pawnara-fuzz-work}
for target in "$@"; do
  stats=$work/$target/out/default/fuzzer_stats
  value() { awk -F' *: *' -v k="$1" '$1 == k { print $2 }' "$stats"; }
  seconds=$(value run_time)
  echo "| $target | $seconds | $(value execs_done) | $(value execs_per_sec) | $(value edges_found) | $(value corpus_count) | $(value saved_crashes) | $(value saved_hangs) |"
done
