#!/usr/bin/env bash
# Builds the game and starts it. Try: ./play.sh --help
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)

if ! output=$(dotnet build "$root/src/Vantor.Desktop" -c Release --nologo -v quiet 2>&1); then
    echo "$output" >&2
    exit 1
fi
exec dotnet "$root/artifacts/bin/Vantor.Desktop/release/Vantor.dll" "$@"
