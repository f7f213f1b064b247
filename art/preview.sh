#!/usr/bin/env bash
# Draws models onto a contact sheet: art/preview.sh sheet.png cars/ trucks/turbo --views front rear
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
dotnet build "$root/art" -c Release -v quiet -nologo -clp:NoSummary -p:BakeArt=false
exec dotnet "$root/artifacts/bin/Vantor.Art/release/Vantor.Art.dll" preview "$root/art" "$@"
