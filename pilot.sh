#!/usr/bin/env bash
# Drives the game unattended. Try: ./pilot.sh --help
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)

if ! output=$(dotnet build "$root/tools/Vantor.Pilot" -c Release --nologo -v quiet 2>&1); then
    echo "$output" >&2
    exit 1
fi
exec dotnet "$root/artifacts/bin/Vantor.Pilot/release/Vantor.Pilot.dll" "$@"
