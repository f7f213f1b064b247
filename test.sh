#!/usr/bin/env bash
# Checks formatting, builds everything, checks the content and runs every test. The last line is "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# The tests that open a real window need a virtual screen, a software OpenGL and a way to send it input.
install_test_packages() {
    local wanted=(xvfb xauth xdotool libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxtst6)
    local missing=() as_root=()
    if ! command -v dpkg-query >/dev/null; then
        command -v Xvfb >/dev/null && command -v xdotool >/dev/null && return
        echo "Install your system's equivalents of these Debian packages: ${wanted[*]}" >&2
        return 1
    fi
    for package in "${wanted[@]}"; do
        [ "$(dpkg-query -W -f='${db:Status-Status}' "$package" 2>/dev/null)" = installed ] || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    [ "$(id -u)" = 0 ] || as_root=(sudo -n)
    echo "Installing ${missing[*]}"
    "${as_root[@]}" apt-get update -qq &&
        "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "${missing[@]}" >/dev/null && return
    echo "Please run: sudo apt-get install ${missing[*]}" >&2
    return 1
}

count() {
    cat "$results"/*.trx 2>/dev/null | grep -o "<Counters [^>]*" | grep -o " $1=\"[0-9]*" | cut -d'"' -f2 | awk '{ sum += $1 } END { print sum + 0 }'
}

install_test_packages || exit 1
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
echo "$(count passed) passed, $(count failed) failed"
exit $status
