#!/usr/bin/env bash
# After fuzz/run.sh: shrinks what the run found (its queue, and its crashes and hangs once mended)
# to the fewest inputs that reach the same coverage, and keeps the new ones in fuzz/corpus/TARGET
# under their content hash, next to the seeds and the findings already there.
#
#   fuzz/keep.sh TARGET
set -euo pipefail
target=${1:?usage: fuzz/keep.sh TARGET}
here=$(cd "$(dirname "$0")" && pwd)
work=${FUZZ_WORK:-/tmp/pawnara-fuzz-work}/$target
found=$work/out/default
pool=$work/pool
rm -rf "$pool" "$work/min"
mkdir -p "$pool"
for dir in queue crashes hangs; do
  find "$found/$dir" -maxdepth 1 -type f -name 'id:*' -exec cp {} "$pool/" \; 2>/dev/null || true
done

export AFL_SKIP_BIN_CHECK=1 AFL_NO_AFFINITY=1 AFL_ALLOW_TMP=1 DOTNET_gcConcurrent=0 DOTNET_TieredPGO=0
afl-cmin -i "$pool" -o "$work/min" -t 5000 -m none -- "$(command -v dotnet)" "$work/bin/FuzzRunner.dll" "$target" >/dev/null

declare -A known
for file in "$here/corpus/$target"/*; do known[$(sha1sum < "$file" | cut -c1-12)]=1; done
added=0
for file in "$work/min"/*; do
  hash=$(sha1sum < "$file" | cut -c1-12)
  [ -n "${known[$hash]:-}" ] && continue
  cp "$file" "$here/corpus/$target/kept-$hash"
  known[$hash]=1
  added=$((added + 1))
done
echo "$target: $(ls "$work/min" | wc -l) inputs cover the run, $added new kept in fuzz/corpus/$target"
