#!/usr/bin/env bash
# Builds the fuzz runner, instruments the game's assemblies for coverage and runs one target
# under AFL++ for a given number of seconds, pinned to one core.
#
#   fuzz/run.sh TARGET [SECONDS] [CORE]     e.g. fuzz/run.sh room-server 600 2
#
# Work goes to $FUZZ_WORK/TARGET (default /tmp/pawnara-fuzz-work): bin/ is the instrumented
# copy, out/ is AFL's findings (default/queue, default/crashes, default/hangs, fuzzer_stats).
# FUZZ_NO_BUILD=1 skips the build, for starting several targets at once after one build;
# FUZZ_BIN names a runner build to use instead of fuzz/Runner/bin/Release/net10.0.
# Needs afl-fuzz (the distribution's afl++) and the sharpfuzz tool
# (dotnet tool install --global SharpFuzz.CommandLine --version 2.3.0).
set -euo pipefail
target=${1:?usage: fuzz/run.sh TARGET [SECONDS] [CORE]}
seconds=${2:-600}
core=${3:-0}
here=$(cd "$(dirname "$0")" && pwd)
work=${FUZZ_WORK:-/tmp/pawnara-fuzz-work}/$target
build=${FUZZ_BIN:-$here/Runner/bin/Release/net10.0}
export PATH="$PATH:$HOME/.dotnet/tools"

[ -d "$here/corpus/$target" ] || { echo "no corpus for $target" >&2; exit 2; }
if [ "${FUZZ_NO_BUILD:-0}" != 1 ]; then
  dotnet build "$here/Runner/FuzzRunner.csproj" -c Release -warnaserror -v quiet -nologo
fi

rm -rf "$work/bin"
mkdir -p "$work"
cp -r "$build" "$work/bin"
for assembly in Engine Rooms Platform Pawnara.Framework Pawnara.Analytics Pawnara; do
  sharpfuzz "$work/bin/$assembly.dll" >/dev/null
done

dict=()
case $target in
  lobby-filter) dict=(-x "$here/dict/filter.dict") ;;
  store-text|store-file|preferences|catalogues|document-model|skeleton) dict=(-x "$here/dict/json.dict") ;;
esac

# One core: the fuzzer and the .NET process it drives are pinned to it. The heap limit turns
# memory that grows without bound into an OutOfMemoryException, which the fuzzer saves as a crash.
export AFL_SKIP_BIN_CHECK=1 AFL_NO_AFFINITY=1 AFL_NO_UI=1 AFL_SKIP_CPUFREQ=1 AFL_I_DONT_CARE_ABOUT_MISSING_CRASHES=1
export DOTNET_GCHeapHardLimit=0x30000000 DOTNET_gcConcurrent=0 DOTNET_TieredPGO=0 DOTNET_CLI_TELEMETRY_OPTOUT=1
taskset -c "$core" afl-fuzz -i "$here/corpus/$target" -o "$work/out" -V "$seconds" -t 5000 -m none "${dict[@]}" \
  -- dotnet "$work/bin/FuzzRunner.dll" "$target"
