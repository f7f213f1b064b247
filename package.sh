#!/usr/bin/env bash
# Makes the game's self-contained archives in dist/, one for each system. Name runtimes to make only those: ./package.sh linux-x64
#
# dist/SHA256SUMS then holds the checksums of the archives in dist/.
#
# With --check it then checks each archive: the format of its programs, where they lie, the systems they need, the licence, the
# notices, the README, the desktop files and their metadata, the Windows program's version and manifest, that it holds no asset
# that only the samples use and no file that only a debugger uses, the checksums, and that a second build in another folder
# gives the same bytes. It starts the Linux archive on a virtual screen with no SDK on the path, and the Windows one under Wine
# with nothing set, and waits for each to reach the start page; there, ending the Windows game's first process must end the copy
# that it plays in, which saves first. The macOS archive is checked for its form only, and its launcher's
# search by the Linux game laid out as the app.
set -euo pipefail
cd "$(dirname "$0")"
root=$PWD
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 LC_ALL=C TZ=UTC

check=false
if [ "${1:-}" = --check ]; then
    check=true
    shift
fi
runtimes=("$@")
[ $# -gt 0 ] || runtimes=(linux-x64 win-x64 osx-arm64)
for runtime in "${runtimes[@]}"; do
    case $runtime in
        linux-x64 | win-x64 | osx-arm64) ;;
        *) echo "Unknown runtime $runtime: choose among linux-x64, win-x64 and osx-arm64." >&2; exit 2 ;;
    esac
done

source tools/system-packages.sh
install_system_packages tar gzip zip -- tar gzip zip
if $check; then
    install_system_packages file unzip wrestool desktop-file-validate appstreamcli appstream-util Xvfb xdotool wine -- \
        "${archive_check_packages[@]}" "${virtual_screen_packages[@]}"
fi

version=$(dotnet msbuild src/Vantor.Desktop -getProperty:Version)

# Every file in an archive is dated by the commit it is built from, so that two builds of one commit give the same bytes.
if [ -z "${SOURCE_DATE_EPOCH:-}" ]; then
    SOURCE_DATE_EPOCH=$(git log -1 --format=%ct 2>/dev/null || echo 315532800)
fi
export SOURCE_DATE_EPOCH

archive_of() {
    case $1 in
        win-x64) echo "dist/vantor-$version-$1.zip" ;;
        *) echo "dist/vantor-$version-$1.tar.gz" ;;
    esac
}

# Each system is built apart, with outputs of its own, from art baked once beforehand.
publish() {
    local runtime=$1 folder=$2 bundle=false
    [[ $runtime != osx-* ]] || bundle=true
    quietly dotnet publish src/Vantor.Desktop -c Release -r "$runtime" --self-contained -p:PublishReadyToRun=true -p:ArtIsBaked=true \
        "-p:ArtifactsPath=$root/artifacts/package/$runtime" -p:DebugType=none "-p:PathMap=$root=/vantor" \
        -p:ContinuousIntegrationBuild=true -p:MacAppBundle=$bundle -o "$folder"
}

# Runs a build, saying what it printed only if it failed.
quietly() {
    local output
    if ! output=$("$@" --nologo -v quiet 2>&1); then
        echo "$output" >&2
        return 1
    fi
}

# The notices of the packed libraries and of the runtime, as they bring them.
copy_notices() {
    local program=$1 top=$2 packages
    packages=$(dotnet nuget locals global-packages --list | sed 's/^[^ ]* //')
    cp THIRD-PARTY-NOTICES.txt "$top/THIRD-PARTY-NOTICES.txt"
    cp LICENSE "$top/LICENSE.txt"
    grep -oE '^    "[A-Za-z][^"/]*/[0-9][^"]*"' "$program/Vantor.deps.json" | tr -d ' "' | sed 's/^runtimepack\.//' | tr 'A-Z' 'a-z' | sort -u |
        while read -r package; do
            [ -d "$packages/$package" ] || continue
            find "$packages/$package" -maxdepth 1 \( -iname 'licen[sc]e*' -o -iname '*notices*' \) | sort | while read -r notice; do
                mkdir -p "$top/licences/${package%/*}"
                cp "$notice" "$top/licences/${package%/*}/"
            done
        done
}

# The README for one system, from the common text and that system's own parts.
write_readme() {
    local system=$1 file=$2
    awk -v version="$version" -v start="packaging/$system/start.txt" -v data="$(cat "packaging/$system/data.txt")" '
        /@START@/ { while ((getline line < start) > 0) { gsub(/@VERSION@/, version, line); print line }; next }
        { gsub(/@VERSION@/, version); gsub(/@DATA@/, data); print }' packaging/README.txt >"$file"
}

# Each of these moves the program into its place, leaving that place in $program, and lists the files to be made executable.
lay_linux() {
    local top=$1
    program=$2
    mkdir -p "$top/lib" "$top/bin" "$top/share/applications" "$top/share/metainfo"
    local id=org.vantor.Vantor
    mv "$program" "$top/lib/vantor"
    program=$top/lib/vantor
    ln -s lib/vantor/Vantor "$top/Vantor"
    ln -s ../lib/vantor/Vantor "$top/bin/vantor"
    cp "packaging/linux/$id.desktop" "$top/share/applications/"
    sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$(date -u -d "@$SOURCE_DATE_EPOCH" +%Y-%m-%d)/" "packaging/linux/$id.metainfo.xml" \
        >"$top/share/metainfo/$id.metainfo.xml"
    for picture in artifacts/icons/*.png; do
        local size
        size=$(basename "$picture" .png)
        mkdir -p "$top/share/icons/hicolor/${size}x$size/apps"
        cp "$picture" "$top/share/icons/hicolor/${size}x$size/apps/$id.png"
    done
    write_readme linux "$top/README.txt"
    executables=("$top/lib/vantor/Vantor")
}

lay_windows() {
    local top=$1
    program=$2
    mv "$program" "$top"
    program=$top
    name_windows_program "$top/Vantor.exe"
    write_readme windows "$top/README.txt"
    executables=()
}

# The compiler names the library in the program's version, as the file it wrote: Windows shows the program's own name there.
# Both names are as long, so the text is changed in place.
name_windows_program() {
    local exe=$1
    LC_ALL=C perl -0777 -pi -e '
        my $old = join("\0", split(//, "Vantor.dll")) . "\0";
        my $new = join("\0", split(//, "Vantor.exe")) . "\0";
        my $count = s/\Q$old\E/$new/g;
        die "The program names its library $count times, not twice\n" unless $count == 2;' "$exe"
}

# Signing takes every file in Contents/MacOS and Contents/Frameworks for code, and the rest for data. So the launcher alone lies in
# MacOS, the native libraries in Frameworks, and the game and its assets in Resources, where the launcher was built to look for
# them. The runtime looks for its libraries beside the game, where links lead to them.
lay_macos() {
    local top=$1 contents=$1/Vantor.app/Contents
    program=$2
    mkdir -p "$contents/MacOS" "$contents/Frameworks"
    mv "$program" "$contents/Resources"
    program=$contents/Resources
    mv "$program/Vantor" "$contents/MacOS/"
    local library
    for library in "$program"/*.dylib; do
        mv "$library" "$contents/Frameworks/"
        ln -s "../Frameworks/$(basename "$library")" "$library"
    done
    sed "s/@VERSION@/$version/" packaging/macos/Info.plist >"$contents/Info.plist"
    printf 'APPL????' >"$contents/PkgInfo"
    cp artifacts/icons/Vantor.icns "$contents/Resources/"
    write_readme macos "$top/README.txt"
    executables=("$contents/MacOS/Vantor")
}

# Same names, order, times, owners and modes, whoever builds it and wherever.
pack() {
    local runtime=$1 top=$2 archive=$3
    find "$top" -exec touch -h -d "@$SOURCE_DATE_EPOCH" {} +
    find "$top" -type d -exec chmod 755 {} +
    find "$top" -type f -exec chmod 644 {} +
    [ ${#executables[@]} -eq 0 ] || chmod 755 "${executables[@]}"
    rm -f "$archive"
    if [ "$runtime" = win-x64 ]; then
        (cd "$(dirname "$top")" && find "$(basename "$top")" -type f | sort | zip -X -D -9 -q -@ "$root/$archive")
    else
        tar --sort=name --format=gnu --owner=0 --group=0 --numeric-owner --mtime="@$SOURCE_DATE_EPOCH" \
            -C "$(dirname "$top")" -cf - "$(basename "$top")" | gzip -9n >"$archive"
    fi
}

build() {
    quietly dotnet build art -c Release
    mkdir -p dist
    for runtime in "${runtimes[@]}"; do
        local name=vantor-$version-$runtime stage=artifacts/package/stage
        rm -rf "$stage"
        mkdir -p "$stage"
        publish "$runtime" "$stage/program"
        rm -f "$stage/program"/*.pdb
        case $runtime in
            linux-*) lay_linux "$stage/$name" "$stage/program" ;;
            win-*) lay_windows "$stage/$name" "$stage/program" ;;
            osx-*) lay_macos "$stage/$name" "$stage/program" ;;
        esac
        copy_notices "$program" "$stage/$name"
        pack "$runtime" "$stage/$name" "$(archive_of "$runtime")"
        rm -rf "$stage"
        echo "$(archive_of "$runtime")"
    done
    write_checksums
}

# The checksums of every archive in dist/, whichever build made it.
write_checksums() {
    (cd dist && find . -maxdepth 1 -type f \( -name 'vantor-*.zip' -o -name 'vantor-*.tar.gz' \) -printf '%P\n' | sort | xargs -r sha256sum >SHA256SUMS)
    echo dist/SHA256SUMS
}

build
$check || exit 0
source tools/check-package.sh
