# Sourced by ./package.sh --check once the archives of $runtimes are in dist/. Each fault found is printed; the script exits 1 if
# there was any.

failures=0
scratch=$(mktemp -d)
screen_process=
game_process=

fail() {
    echo "FAILED: $*" >&2
    failures=$((failures + 1))
}

finish() {
    [ -z "$game_process" ] || kill "$game_process" 2>/dev/null || true
    [ -z "$screen_process" ] || kill "$screen_process" 2>/dev/null || true
    [ ! -d "$scratch/wine" ] || WINEPREFIX=$scratch/wine wineserver -k 2>/dev/null || true
    rm -rf "$scratch"
}
trap finish EXIT

# The machine field of a PE file. A precompiled image for another system than Windows has it mixed with that system's mark.
pe_machine() {
    local header
    header=$(od -An -tu4 -j60 -N4 "$1" | tr -d ' ')
    od -An -tx2 -j$((header + 4)) -N2 "$1" | tr -d ' '
}

unpack() {
    local runtime=$1 folder=$scratch/$1
    rm -rf "$folder"
    mkdir -p "$folder"
    case $runtime in
        win-*) unzip -q "$(archive_of "$runtime")" -d "$folder" ;;
        *) tar -xzf "$(archive_of "$runtime")" -C "$folder" ;;
    esac
    echo "$folder/vantor-$version-$runtime"
}

# Each archive unpacks into one folder of its own name.
check_one_folder() {
    local runtime=$1 archive tops
    archive=$(archive_of "$runtime")
    case $runtime in
        win-*) tops=$(unzip -Z1 "$archive" | cut -d/ -f1 | sort -u) ;;
        *) tops=$(tar -tzf "$archive" | cut -d/ -f1 | sort -u) ;;
    esac
    [ "$tops" = "vantor-$version-$runtime" ] || fail "$runtime: the archive does not unpack into one folder vantor-$version-$runtime: $(echo $tops)"
}

# The runtime's files that only debuggers, crash dumps, other garbage collectors and HTTP/3 load.
unplayed='^(createdump(\.exe)?|(lib)?mscordbi\.(so|dylib|dll)|(lib)?mscordaccore(_.*)?\.(so|dylib|dll)|libcoreclrtraceptprovider\.so|(lib)?clrgc(exp)?\.(so|dylib|dll)|Microsoft\.DiaSymReader\.Native\..*\.dll|(lib)?msquic\.(so|dylib|dll))$'

# What the README says of the systems that the archive runs on.
check_systems_named() {
    local runtime=$1 top=$2 wanted=$3
    grep -qF "$wanted" "$top/README.txt" || fail "$runtime: README.txt does not say that it needs $wanted"
}

# The load commands of a 64-bit Mach-O file, one "command offset" a line.
macho_commands() {
    local file=$1 count offset=32 command size
    count=$(od -An -tu4 -j16 -N4 "$file" | tr -d ' ')
    for _ in $(seq "$count"); do
        read -r command size < <(od -An -tu4 -j"$offset" -N8 "$file")
        echo "$command $offset"
        offset=$((offset + size))
    done
}

# The lowest macOS that a Mach-O file was built for, as 12.0, and whether it carries a signature.
macho_needs() {
    local file=$1 command offset version=0 signed=unsigned
    while read -r command offset; do
        case $command in
            50) version=$(od -An -tu4 -j$((offset + 12)) -N4 "$file" | tr -d ' ') ;;
            29) signed=signed ;;
        esac
    done < <(macho_commands "$file")
    echo "$((version >> 16)).$(((version >> 8) & 255)) $signed"
}

# What every archive holds: the README, the licence beside the notices, and only what the game uses.
check_common() {
    local runtime=$1 top=$2 program=$3
    grep -q "STARTING IT" "$top/README.txt" 2>/dev/null && grep -q "log.txt" "$top/README.txt" ||
        fail "$runtime: README.txt is missing or says nothing of how to start the game and where its log is"
    grep -q "MIT License" "$top/LICENSE.txt" 2>/dev/null && grep -q "The Vantor developers" "$top/LICENSE.txt" ||
        fail "$runtime: LICENSE.txt is missing or is not the game's MIT licence"
    [ -s "$top/THIRD-PARTY-NOTICES.txt" ] && [ -n "$(ls "$top/licences" 2>/dev/null)" ] && [ -s "$program/assets/licences/Inter.txt" ] ||
        fail "$runtime: the third-party notices are incomplete"
    [ -z "$(find "$top" -name '*.pdb')" ] || fail "$runtime: debugging symbols were packed"
    local unneeded
    unneeded=$(find "$top" -path "$program/assets" -prune -o -print | sed 's|.*/||' | grep -E "$unplayed" || true)
    [ -z "$unneeded" ] || fail "$runtime: files that the game never loads were packed: $(echo $unneeded)"
    ! grep -qE "\"$(sed 's/^^(/(/; s/)\$$/)/' <<<"$unplayed")\"" "$program/Vantor.deps.json" ||
        fail "$runtime: Vantor.deps.json names files that are not packed"
    local strays
    strays=$(cd "$program/assets" && find . -path '*/samples/*' -o -path ./textures/overlay -o -path ./tables/overlay -o -path ./textures/webpage)
    [ -z "$strays" ] || fail "$runtime: assets that only the samples use were packed: $strays"
    [ -s "$program/assets/sprites/logo/icon.png" ] || fail "$runtime: the game's assets are missing"
    local leaks
    leaks=$(grep -rlF "$root" "$top" || true)
    [ -z "$leaks" ] || fail "$runtime: these files hold the folder they were built in: $leaks"
}

# Every program and library is one for the system, and the game's own precompiled code is too.
check_binaries() {
    local runtime=$1 program=$2 wanted=$3 foreign=$4 machine=$5 launcher=$6
    file -bL "$launcher" | grep -qE "$wanted" || fail "$runtime: the launcher is not $wanted but $(file -bL "$launcher")"
    local found
    found=$(cd "$program" && find . -path ./assets -prune -o -type f -print | sort | xargs file | grep -E ":[[:space:]]+($foreign)" || true)
    [ -z "$found" ] || fail "$runtime: binaries of another system were packed: $found"
    for library in "$program"/Vantor*.dll; do
        [ "$(pe_machine "$library")" = "$machine" ] || fail "$runtime: $(basename "$library") is precompiled for another system"
    done
}

check_linux() {
    local top=$1 program=$1/lib/vantor
    check_common linux-x64 "$top" "$program"
    check_binaries linux-x64 "$program" "^ELF 64-bit LSB .*x86-64" "PE32\+ executable \((GUI|console)\)|Mach-O" fd1d "$top/Vantor"
    local needed
    needed=$(cd "$program" && find . -path ./assets -prune -o -type f -print | xargs grep -aohE 'GLIBC_2\.[0-9]+' | sort -uV | tail -1)
    check_systems_named linux-x64 "$top" "glibc ${needed#GLIBC_}"
    [ "$(readlink "$top/Vantor")" = lib/vantor/Vantor ] && [ "$(readlink "$top/bin/vantor")" = ../lib/vantor/Vantor ] ||
        fail "linux-x64: Vantor and bin/vantor do not lead to the program"
    # Software centres find the menu entry and the icon by the component's id.
    local id=org.vantor.Vantor
    local entry=$top/share/applications/$id.desktop metainfo=$top/share/metainfo/$id.metainfo.xml
    [ "$(ls "$top/share/applications")" = "$id.desktop" ] || fail "linux-x64: the desktop entry is not named $id.desktop"
    desktop-file-validate "$entry" || fail "linux-x64: the desktop entry is not valid"
    grep -q "^Exec=vantor$" "$entry" && grep -q "^StartupWMClass=Vantor$" "$entry" && grep -q "^Icon=$id$" "$entry" ||
        fail "linux-x64: the desktop entry does not start bin/vantor, name the window's class or name the icon $id"
    if ! appstreamcli validate --no-net --pedantic "$metainfo" >"$scratch/appstream.txt" 2>&1 ||
        ! appstream-util validate --nonet "$metainfo" >>"$scratch/appstream.txt" 2>&1; then
        cat "$scratch/appstream.txt" >&2
        fail "linux-x64: the AppStream metainfo is not valid"
    fi
    grep -q "<launchable type=\"desktop-id\">$id.desktop</launchable>" "$metainfo" && grep -q '<url type="homepage">' "$metainfo" &&
        grep -q '<screenshot type="default">' "$metainfo" || fail "linux-x64: the metainfo does not name the desktop entry, the home page and screenshots"
    for size in 16 24 32 48 64 128 256 512; do
        file -b "$top/share/icons/hicolor/${size}x$size/apps/$id.png" 2>/dev/null | grep -q "PNG image data, $size x $size," ||
            fail "linux-x64: there is no $size-pixel icon named $id"
    done
}

check_windows() {
    local top=$1 exe=$1/Vantor.exe
    check_common win-x64 "$top" "$top"
    check_binaries win-x64 "$top" "^PE32\+ executable \(GUI\) x86-64" "ELF|Mach-O" 8664 "$exe"
    check_systems_named win-x64 "$top" "Windows 10"
    wrestool -l --type=14 "$exe" 2>/dev/null | grep -q group_icon || fail "win-x64: Vantor.exe has no icon"
    # What Windows shows in the program's properties.
    wrestool -x --raw --type=16 "$exe" 2>/dev/null | strings -el >"$scratch/version.txt"
    for pair in "CompanyName=The Vantor developers" "LegalCopyright=Copyright (c) The Vantor developers" ProductName=Vantor \
        FileDescription=Vantor InternalName=Vantor.exe OriginalFilename=Vantor.exe ProductVersion="$version" FileVersion="$version.0"; do
        [ "$(grep -A1 -x "${pair%%=*}" "$scratch/version.txt" | sed -n 2p)" = "${pair#*=}" ] ||
            fail "win-x64: the version of Vantor.exe does not give ${pair%%=*} as ${pair#*=}"
    done
    wrestool -x --raw --type=24 "$exe" 2>/dev/null >"$scratch/manifest.xml"
    grep -q "<assemblyIdentity version=\"$version.0\" name=\"org.vantor.Vantor\"" "$scratch/manifest.xml" &&
        grep -q "<dpiAwareness [^>]*>PerMonitorV2</dpiAwareness>" "$scratch/manifest.xml" &&
        grep -q '<supportedOS Id="{8e0f7a12-bfb3-4fe8-b9a5-48fd50a15a9a}"' "$scratch/manifest.xml" ||
        fail "win-x64: the manifest of Vantor.exe does not give the game's identity and version, its awareness of DPI and Windows 10"
}

# Signing takes every file in Contents/MacOS and Contents/Frameworks for code: there lie the launcher and the native libraries, and
# the game and its assets in Contents/Resources, beside links to the libraries, where the launcher looks for them.
check_macos() {
    local top=$1 contents=$1/Vantor.app/Contents resources=$1/Vantor.app/Contents/Resources
    check_common osx-arm64 "$top" "$resources"
    check_binaries osx-arm64 "$resources" "^Mach-O 64-bit arm64 executable" "ELF|PE32\+ executable \((GUI|console)\)|Mach-O" ec20 "$contents/MacOS/Vantor"
    [ "$(ls "$contents/MacOS")" = Vantor ] || fail "osx-arm64: Contents/MacOS holds more than the launcher: $(ls "$contents/MacOS" | head -5)"
    grep -qaF "../Resources/Vantor.dll" "$contents/MacOS/Vantor" || fail "osx-arm64: the launcher does not look for the game in Contents/Resources"
    [ -s "$resources/Vantor.dll" ] && [ -s "$resources/Vantor.runtimeconfig.json" ] && [ -s "$resources/Vantor.deps.json" ] ||
        fail "osx-arm64: the game is not in Contents/Resources"
    local library needs lowest=0.0
    for library in "$contents/MacOS/Vantor" "$contents/Frameworks"/*; do
        file -b "$library" | grep -qE "^Mach-O 64-bit arm64 (executable|dynamically linked shared library)" ||
            fail "osx-arm64: $(basename "$library") in $(basename "$(dirname "$library")") is not arm64 code"
        needs=$(macho_needs "$library")
        [ "${needs#* }" = signed ] || fail "osx-arm64: $(basename "$library") carries no signature"
        [ "$(printf '%s\n' "$lowest" "${needs% *}" | sort -V | tail -1)" = "$lowest" ] || lowest=${needs% *}
    done
    local native
    for native in $(grep -oE '"[^"/]*\.dylib"' "$resources/Vantor.deps.json" | tr -d '"' | sort -u); do
        [ -f "$resources/$native" ] && [ -L "$resources/$native" ] && [ "$(readlink "$resources/$native")" = "../Frameworks/$native" ] ||
            fail "osx-arm64: the runtime does not find $native beside the game, as a link into Contents/Frameworks"
    done
    [ -z "$(find "$contents" -type l ! -path "$resources/*.dylib")" ] || fail "osx-arm64: the app holds links other than those to its libraries"
    local stray
    stray=$(find "$resources" -type f -exec file {} + | grep -E ':[[:space:]]+Mach-O' || true)
    [ -z "$stray" ] || fail "osx-arm64: code lies among the data in Contents/Resources: $stray"
    local plist=$contents/Info.plist
    for pair in CFBundleName=Vantor CFBundleExecutable=Vantor CFBundleIdentifier=org.vantor.Vantor CFBundleShortVersionString="$version" \
        CFBundleVersion="$version" CFBundleIconFile=Vantor CFBundlePackageType=APPL LSMinimumSystemVersion="$lowest"; do
        grep -A1 "<key>${pair%%=*}</key>" "$plist" 2>/dev/null | grep -qF "<string>${pair#*=}</string>" ||
            fail "osx-arm64: Info.plist does not give ${pair%%=*} as ${pair#*=}"
    done
    check_systems_named osx-arm64 "$top" "macOS $lowest"
    file -b "$contents/Resources/Vantor.icns" 2>/dev/null | grep -q "Mac OS X icon" || fail "osx-arm64: the app has no icon"
    # The largest picture, which a screen of high density shows, is a PNG file of 1024 pixels after its kind and length.
    local at
    at=$(grep -aobF ic10 "$contents/Resources/Vantor.icns" | head -1 | cut -d: -f1)
    [ -n "$at" ] && dd if="$contents/Resources/Vantor.icns" bs=1 skip=$((at + 8)) count=64 status=none | file - | grep -q "PNG image data, 1024 x 1024," ||
        fail "osx-arm64: the icon has no picture of 1024 pixels"
}

# dist/SHA256SUMS holds the right sum of each archive.
check_checksums() {
    local runtime
    (cd dist && sha256sum --quiet -c SHA256SUMS) || fail "dist/SHA256SUMS does not match the archives"
    for runtime in "${runtimes[@]}"; do
        grep -q " $(basename "$(archive_of "$runtime")")$" dist/SHA256SUMS 2>/dev/null || fail "$runtime: dist/SHA256SUMS has no sum of the archive"
    done
}

# The first lines name what support asks of the machine, and the phone services' stand-ins do not speak in the player's log.
check_log() {
    local what=$1 log=$2
    sed -n 2,4p "$log" | cut -d: -f1 | tr '\n' ' ' | grep -qx "Display OpenGL Sound " && sed -n 2p "$log" | grep -qE "a window of [0-9]+x[0-9]+ pixels" ||
        fail "$what: the log does not start with the display and the window's size, the OpenGL renderer and the sound device: $(head -4 "$log")"
    ! grep -qE "admob init completed|AppsFlyer - EDITOR|Editor Omniata" "$log" || fail "$what: the phone services' stand-ins speak in the player's log"
}

# With nothing wrong, the game prints nothing to its terminal: what it logs is in the log.
check_quiet() {
    local what=$1 terminal=$2
    [ "$(grep -c . "$terminal")" -le 3 ] && ! grep -qE "SCENE LOADED|SESSION BEGIN|admob init completed" "$terminal" ||
        fail "$what: the game chatters on its terminal: $(head -5 "$terminal")"
}

# A virtual screen of the check's own, on the display in $display.
start_screen() {
    Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$scratch/display" >/dev/null 2>&1 &
    screen_process=$!
    for _ in $(seq 100); do
        [ -s "$scratch/display" ] && break
        sleep 0.1
    done
    display=:$(head -1 "$scratch/display")
}

# Waits until a file says that the daily bonus is offered over the start page, which a new player always sees.
wait_for_start_page() {
    local what=$1 file=$2 seconds=$3
    for _ in $(seq "$seconds"); do
        [ -f "$file" ] && grep -q "DAILY BONUS" "$file" && return 0
        kill -0 "$game_process" 2>/dev/null || break
        sleep 1
    done
    fail "$what never reached the start page"
    return 1
}

# Started from where it was unpacked with nothing of the SDK on the path, the game reaches the start page in a window of its
# own class, keeps its log in the data folder, writes nothing beside itself and saves and ends when told to.
start_linux() {
    local top=$1 data=$scratch/linux-data empty=$scratch/empty
    mkdir -p "$empty" "$scratch/run"
    chmod 700 "$scratch/run"
    find "$top" | sort >"$scratch/before.txt"
    env -i HOME="$scratch/home" PATH="$empty" DISPLAY="$display" XDG_RUNTIME_DIR="$scratch/run" SDL_AUDIO_DRIVER=dummy \
        "$top/Vantor" --data-dir "$data" >"$scratch/linux.txt" 2>&1 &
    game_process=$!
    if wait_for_start_page "The Linux archive" "$data/log.txt" 120; then
        DISPLAY=$display xdotool search --class '^Vantor$' >/dev/null || fail "linux-x64: the window's class is not Vantor"
        kill -TERM "$game_process"
        wait "$game_process" || fail "linux-x64: the game did not end well when told to: $(tail -5 "$scratch/linux.txt")"
        game_process=
        [ -s "$data/preferences" ] || fail "linux-x64: the game kept no progress"
        head -1 "$data/log.txt" 2>/dev/null | grep -q "^Vantor $version on " && grep -qE '^[0-9]{2}:[0-9]{2}:[0-9]{2}\.[0-9]{3} ' "$data/log.txt" ||
            fail "linux-x64: the data folder holds no log with times"
        check_log linux-x64 "$data/log.txt"
        check_quiet linux-x64 "$scratch/linux.txt"
        find "$top" | sort | diff "$scratch/before.txt" - >&2 || fail "linux-x64: the game wrote beside itself"
        echo "The Linux archive reached the start page with no SDK on the path."
    else
        cat "$scratch/linux.txt" "$data/log.txt" >&2 2>/dev/null
    fi
    [ -z "$game_process" ] || { kill "$game_process" 2>/dev/null; wait "$game_process" 2>/dev/null; game_process=; }
}

# Under Wine the game starts itself again with what the .NET runtime needs there, so nothing is set here for it. Wine's own .NET and
# browser are left out of the new prefix, as they would be offered for download.
start_windows() {
    local top=$1
    export WINEPREFIX=$scratch/wine WINEDEBUG=-all
    DISPLAY=$display WINEDLLOVERRIDES="mscoree,mshtml=" wineboot --init >/dev/null 2>&1 || true
    (DISPLAY=$display WINEDLLOVERRIDES="mshtml=" VANTOR_VERBOSE=1 env -u DOTNET_EnableWriteXorExecute wine "$top/Vantor.exe" >"$scratch/windows.txt" 2>&1 || true) 2>/dev/null &
    game_process=$!
    local log
    for _ in $(seq 30); do
        log=$(find "$WINEPREFIX/drive_c/users" -path '*/AppData/Local/Vantor/log.txt' 2>/dev/null | head -1)
        [ -n "$log" ] && break
        sleep 1
    done
    if wait_for_start_page "The Windows archive under Wine" "${log:-$scratch/no-log}" 180; then
        grep -q "App Version: $version" "$scratch/windows.txt" || fail "win-x64: what the game logs does not reach the terminal when asked to"
        check_log win-x64 "$log"
        echo "The Windows archive reached the start page under Wine."
        end_first_windows_process "$log"
    else
        cat "$scratch/windows.txt" "${log:-/dev/null}" >&2
    fi
    wineserver -k 2>/dev/null || true
    wait "$game_process" 2>/dev/null || true
    game_process=
    unset WINEPREFIX WINEDEBUG
}

# Under Wine the game plays in the copy that it started; ending the first process must end the copy too, which saves as it goes.
end_first_windows_process() {
    local log=$1 first
    first=$(cut -d' ' -f1 "/proc/$game_process/task/$game_process/children" 2>/dev/null)
    [ -n "$first" ] || { fail "win-x64: the first process of the game could not be found"; return; }
    kill -TERM "$first"
    for _ in $(seq 30); do
        grep -q '\*\*\* SESSION END \*\*\*' "$log" && return 0
        sleep 1
    done
    fail "win-x64: the game's copy did not save and end when its first process was ended: $(tail -3 "$log")"
}

# Nothing here can start the macOS app, but the launcher's search is the same on every system: the Linux game, laid out as in the
# app with its launcher told to look in Resources, must reach the start page.
start_in_app_layout() {
    local linux=$1 contents=$scratch/app-layout/Vantor.app/Contents library
    mkdir -p "$contents/MacOS" "$contents/Frameworks"
    cp -a "$linux/lib/vantor" "$contents/Resources"
    mv "$contents/Resources/Vantor" "$contents/MacOS/"
    for library in "$contents/Resources"/*.so; do
        mv "$library" "$contents/Frameworks/"
        ln -s "../Frameworks/$(basename "$library")" "$library"
    done
    LC_ALL=C perl -0777 -pi -e 's/Vantor\.dll\0{13}/..\/Resources\/Vantor.dll/ == 1 or die "The launcher names the game other than expected\n"' "$contents/MacOS/Vantor" ||
        { fail "osx-arm64: the launcher could not be tried in the app's layout"; return; }
    env -i HOME="$scratch/home" PATH="$scratch/empty" DISPLAY="$display" XDG_RUNTIME_DIR="$scratch/run" SDL_AUDIO_DRIVER=dummy \
        "$contents/MacOS/Vantor" --data-dir "$scratch/app-layout-data" >"$scratch/app-layout.txt" 2>&1 &
    game_process=$!
    if wait_for_start_page "The game in the macOS app's layout" "$scratch/app-layout-data/log.txt" 120; then
        echo "The game in the macOS app's layout reached the start page, its launcher looking in Contents/Resources."
    else
        cat "$scratch/app-layout.txt" "$scratch/app-layout-data/log.txt" >&2 2>/dev/null
    fi
    kill "$game_process" 2>/dev/null
    wait "$game_process" 2>/dev/null
    game_process=
}

# The same sources in another folder give the same bytes.
check_reproducible() {
    local second=$scratch/second-build/vantor
    mkdir -p "$second"
    if git rev-parse --show-toplevel >/dev/null 2>&1; then
        git ls-files -z --cached --others --exclude-standard | while IFS= read -r -d '' file; do
            [ -e "$file" ] && printf '%s\0' "$file"
        done | tar --null -T - -cf - | tar -xf - -C "$second"
    else
        tar --exclude=./artifacts --exclude=./dist -cf - . | tar -xf - -C "$second"
    fi
    if ! (cd "$second" && ./package.sh "${runtimes[@]}") >"$scratch/second-build.txt" 2>&1; then
        cat "$scratch/second-build.txt" >&2
        fail "the second build failed"
        return
    fi
    for runtime in "${runtimes[@]}"; do
        cmp -s "$(archive_of "$runtime")" "$second/$(archive_of "$runtime")" ||
            fail "$runtime: a second build in another folder gave other bytes"
    done
    echo "A second build in another folder gave the same bytes."
}

check_checksums
for runtime in "${runtimes[@]}"; do
    check_one_folder "$runtime"
    top=$(unpack "$runtime")
    case $runtime in
        linux-*) check_linux "$top" ;;
        win-*) check_windows "$top" ;;
        osx-*) check_macos "$top" ;;
    esac
done

start_screen
for runtime in "${runtimes[@]}"; do
    case $runtime in
        linux-*) start_linux "$(unpack "$runtime")" ;;
        win-*) start_windows "$(unpack "$runtime")" ;;
    esac
done
if [[ " ${runtimes[*]} " == *" osx-arm64 "* ]] && [[ " ${runtimes[*]} " == *" linux-x64 "* ]]; then
    start_in_app_layout "$(unpack linux-x64)"
fi
kill "$screen_process" 2>/dev/null || true
screen_process=

check_reproducible

if [ "$failures" -gt 0 ]; then
    echo "$failures checks of the archives failed." >&2
    exit 1
fi
echo "Every archive passed its checks: ${runtimes[*]}. The macOS one was checked for its form only; nothing here can start it."
