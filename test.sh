#!/usr/bin/env bash
# Checks formatting, builds everything, checks the content and runs every test. The last line is "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

source tools/system-packages.sh

count() {
    cat "$results"/*.trx 2>/dev/null | grep -o "<Counters [^>]*" | grep -o " $1=\"[0-9]*" | cut -d'"' -f2 | awk '{ sum += $1 } END { print sum + 0 }'
}

# The tests that open a real window need a virtual screen, a window manager, a software OpenGL and a way to send it input.
install_system_packages Xvfb xdotool openbox xprop -- "${virtual_screen_packages[@]}" || exit 1
# Whatever else a test or the archives' checks use is installed before the first test too, so that a run on a bare machine meets
# what the next run will, and not what another step happens to bring along later.
install_system_packages strace python3 wine -- "${test_packages[@]}" "${archive_check_packages[@]}" || exit 1
dotnet build Vantor.slnx -c Release -v quiet || exit 1
dotnet format Vantor.slnx --no-restore --verify-no-changes || { echo "Run: dotnet format Vantor.slnx" >&2; exit 1; }

results=artifacts/test-results
rm -rf "$results"
mkdir -p "$results"

# One test process: NAME PROJECT [FILTER [-- SETTING...]]. Its output is kept in NAME.log and shown once the process is done; should
# the process crash, the log names the tests then running and a dump of it is kept in the results.
run_tests() {
    local name=$1 project=$2 filter=${3:-} status
    dotnet test "artifacts/bin/$project/release/$project.dll" ${filter:+--filter "$filter"} --logger "trx;LogFileName=$name.trx" \
        --results-directory "$results" --blame-crash --blame-crash-dump-type mini --blame-hang-timeout 15m --blame-hang-dump-type mini "${@:4}" >"$results/$name.log" 2>&1
    status=$?
    cat "$results/$name.log"
    return $status
}

# A filter for the test classes in some folders or files of a test project: one class to a file, named after it, and no two files
# of a project with one name.
only() { classes "$1" '~' '|' "${@:2}"; }
all_but() { classes "$1" '!~' '&' "${@:2}"; }
classes() {
    local project=$1 relation=$2 joint=$3
    (cd "tests/$project" && find "${@:4}" -name '*.cs') | sed 's|.*/||; s/\..*//' | sort -u |
        sed "s/.*/FullyQualifiedName$relation.&./" | paste -sd "$joint" -
}

# Each launch of the game leaves some megabytes of code in its test process until the process ends, and a dozen launches side by
# side hold their worlds. So the tests that launch it run in shards of a few dozen launches, one process after another, in three
# lanes of about equal length; the boot journeys, which take turns in one class, have a lane to themselves.
boot=Solidity/BootJourneys.cs
# journeys NAME FOLDER...: the journeys in these folders, but the boot journeys, six at a time.
journeys() {
    run_tests "journeys-$1" Vantor.Journeys "($(only Vantor.Journeys "${@:2}"))&$(all_but Vantor.Journeys "$boot")" -- xUnit.MaxParallelThreads=6
}

lane_of_boots() {
    run_tests journeys-boot Vantor.Journeys "$(only Vantor.Journeys "$boot")"
}
lane_of_rules() {
    local status=0
    run_tests game-data Vantor.Game.Tests "$(only Vantor.Game.Tests Data)" || status=1
    run_tests game-services Vantor.Game.Tests "$(only Vantor.Game.Tests Services LegacyUi Audio WebPage)" || status=1
    run_tests game-rest Vantor.Game.Tests "$(all_but Vantor.Game.Tests Data Services LegacyUi Audio WebPage)" || status=1
    journeys solidity Solidity || status=1
    journeys pages Pages || status=1
    journeys progress Progress || status=1
    journeys popups Popups || status=1
    journeys goals Goals || status=1
    journeys services Navigation Services || status=1
    return $status
}
lane_of_windows() {
    local status=0
    run_tests desktop Vantor.Desktop.Tests || status=1
    run_tests engine Vantor.Engine.Tests || status=1
    journeys driving Driving || status=1
    journeys road Road || status=1
    # Every folder that no shard above names, a new one too.
    run_tests journeys-rest Vantor.Journeys "$(all_but Vantor.Journeys "$boot" Solidity Pages Progress Popups Goals Navigation Services Driving Road)" \
        -- xUnit.MaxParallelThreads=6 || status=1
    return $status
}

for project in Vantor.Game.Tests Vantor.Journeys; do
    twice=$(find "tests/$project" -name '*.cs' | sed 's|.*/||' | sort | uniq -d)
    [ -z "$twice" ] || { echo "The shards find the tests by class; two files in tests/$project are named $twice." >&2; exit 1; }
done

# The scenes are checked against what the code asks of them first: under a minute, and a broken scene fails the suites in confusing ways.
run_tests content Vantor.Content
status=$?
if [ $status -eq 0 ]; then
    lane_of_boots & boots=$!
    lane_of_rules & rules=$!
    lane_of_windows & windows=$!
    for lane in $boots $rules $windows; do
        wait $lane || status=1
    done
fi

# The archives for each system, built, checked and started as a player would start them (about five minutes).
./package.sh --check || { echo "The archives failed their checks." >&2; status=1; }
# A test process that crashed or hung leaves the tests it was running out of the counts below, so it is named here.
for log in "$results"/*.log; do
    ! grep -q "The active test run was aborted" "$log" || echo "The test process of $(basename "$log" .log) ended before its tests did: $log tells why." >&2
done
echo "$(count passed) passed, $(count failed) failed"
exit $status
