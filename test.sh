#!/usr/bin/env bash
# Checks formatting, builds everything, checks the content and runs every test. The last line is "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

source tools/system-packages.sh

count() {
    cat "$results"/*.trx 2>/dev/null | grep -o "<Counters [^>]*" | grep -o " $1=\"[0-9]*" | cut -d'"' -f2 | awk '{ sum += $1 } END { print sum + 0 }'
}

# The tests that open a real window need a virtual screen, a software OpenGL and a way to send it input.
install_system_packages Xvfb xdotool -- "${virtual_screen_packages[@]}" || exit 1
dotnet build Vantor.slnx -c Release -v quiet || exit 1
dotnet format Vantor.slnx --no-restore --verify-no-changes || { echo "Run: dotnet format Vantor.slnx" >&2; exit 1; }

results=artifacts/test-results
rm -rf "$results"
run_tests() {
    dotnet test "$@" -c Release --no-build --logger trx --results-directory "$results" --blame-hang-timeout 15m --blame-hang-dump-type none
}

# The scenes are checked against what the code asks of them first: a few seconds, and a broken scene fails the suites in confusing ways.
run_tests tests/Vantor.Content
status=$?
[ $status -ne 0 ] || { run_tests Vantor.slnx -p:ContentChecked=true; status=$?; }

# The archives for each system, built, checked and started as a player would start them (about five minutes).
./package.sh --check || { echo "The archives failed their checks." >&2; status=1; }
echo "$(count passed) passed, $(count failed) failed"
exit $status
