#!/usr/bin/env bash
# Checks the formatting, builds everything and runs the tests.
#
#   ./test.sh              every test, spread over as many processes as the machine has cores (or BEACONSHORE_JOBS)
#   ./test.sh --quick      the unit tests only, that is all but the scenarios, spread in the same way
#   ./test.sh ARGUMENTS    one run of dotnet test with them, such as --filter FullyQualifiedName~Bake
set -euo pipefail
cd "$(dirname "$0")"
source tools/scripts/prerequisites.sh

quick=false
if [ "${1:-}" = --quick ]; then
  quick=true
  shift
fi

require_sdk
require_packages "${play_packages[@]}" "${test_packages[@]}"

dotnet tool restore
dotnet csharpier check .
dotnet build -c Release

if [ $# -gt 0 ]; then
  exec dotnet test -c Release --no-build "$@"
fi

# A process runs one game at a time, so the tests are spread over processes: one for each folder of Game.Tests, one
# for whatever lies outside them, and shares of the two longest theories (see tests/Game.Tests/Shard.cs). The quick
# run leaves out the scenarios, which play the whole game.
tests=Beaconshore.Tests
scenarios="FullyQualifiedName~$tests.Playtest.ScenarioTests"
cores=${BEACONSHORE_JOBS:-$(nproc)}
shares=$(((cores + 1) / 2))
folders=$(cd tests/Game.Tests && find . -mindepth 2 -name '*.cs' | cut -d/ -f2 | sort -u)
sharded="FullyQualifiedName!~$tests.Playtest.ScenarioTests$($quick || echo .Passes)"
sharded+="&FullyQualifiedName!~$tests.Bake.ContentCheckTests.AFaultIsFound"
$quick && shares=0
logs=$(mktemp -d)
trap 'rm -rf "$logs"' EXIT
{
  echo "engine||tests/Engine.Tests|"
  rest=$sharded
  for folder in $folders; do
    echo "$folder||tests/Game.Tests|FullyQualifiedName~$tests.$folder.&$sharded"
    rest+="&FullyQualifiedName!~$tests.$folder."
  done
  echo "rest||tests/Game.Tests|$rest"
  for share in $(seq 0 $((shares - 1))); do
    echo "scenarios-$share|$share/$shares|tests/Game.Tests|$scenarios.Passes"
  done
  for share in 0 1 2; do
    echo "checks-$share|$share/3|tests/Game.Tests|FullyQualifiedName~$tests.Bake.ContentCheckTests.AFaultIsFound"
  done
} >"$logs/jobs"

run_job() {
  IFS='|' read -r name share project filter <<<"$1"
  local start=$SECONDS
  if BEACONSHORE_SHARD=$share dotnet test "$project" -c Release --no-build ${filter:+--filter "$filter"} \
    >"$logs/$name.log" 2>&1; then
    echo ok >"$logs/$name.status"
  else
    echo failed >"$logs/$name.status"
  fi
  echo "$((SECONDS - start)) s $name" >"$logs/$name.time"
}
export -f run_job
export logs

xargs -P "$cores" -I{} -d '\n' bash -c 'run_job "$@"' _ {} <"$logs/jobs"

failed=0
for log in "$logs"/*.log; do
  name=$(basename "$log" .log)
  if [ "$(cat "$logs/$name.status")" != ok ]; then
    failed=1
    echo "=== $name" >&2
    cat "$log" >&2
  fi
done
awk '/^(Passed|Failed)!/ { for (i = 1; i <= NF; i++) if ($i ~ /^(Passed|Failed|Skipped):$/) sum[$i] += $(i + 1) }
     END { printf "%d passed, %d failed, %d skipped\n", sum["Passed:"], sum["Failed:"], sum["Skipped:"] }' "$logs"/*.log
echo "The longest processes: $(sort -rn "$logs"/*.time | head -3 | paste -sd, | sed 's/,/, /g')"
exit $failed
