#!/usr/bin/env bash
# Makes self-contained archives in dist/. Name runtimes to make only those: ./package.sh linux-x64
set -euo pipefail
cd "$(dirname "$0")"

runtimes=("$@")
[ $# -gt 0 ] || runtimes=(linux-x64 win-x64 osx-arm64)
version=$(dotnet msbuild src/Vantor.Desktop -getProperty:Version)
packages=$(dotnet nuget locals global-packages --list | sed 's/^[^ ]* //')

# Whatever notices the packed libraries and the runtime bring with them.
copy_notices() {
    local folder=$1
    cp THIRD-PARTY-NOTICES.txt "$folder"
    grep -oE '^    "[A-Za-z][^"/]*/[0-9][^"]*"' "$folder/Vantor.deps.json" | tr -d ' "' | sed 's/^runtimepack\.//' | tr 'A-Z' 'a-z' | while read -r package; do
        [ -d "$packages/$package" ] || continue
        find "$packages/$package" -maxdepth 1 \( -iname 'licen[sc]e*' -o -iname '*notices*' \) | while read -r notice; do
            mkdir -p "$folder/licences/${package%/*}"
            cp "$notice" "$folder/licences/${package%/*}"
        done
    done
}

for runtime in "${runtimes[@]}"; do
    name=vantor-$version-$runtime
    rm -rf "dist/$name" "dist/$name.tar.gz"
    dotnet publish src/Vantor.Desktop -c Release -r "$runtime" --self-contained -p:PublishReadyToRun=true -o "dist/$name" --nologo -v quiet
    rm -f "dist/$name"/*.pdb
    copy_notices "dist/$name"
    tar -czf "dist/$name.tar.gz" -C dist "$name"
    rm -r "dist/$name"
    echo "dist/$name.tar.gz"
done
