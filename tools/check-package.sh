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
        *) tar -xzf "$(archive_of "$runtime")" -C "$folder" && folder=$folder/vantor-$version-$runtime ;;
    esac
    echo "$folder"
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
    [ "$(readlink "$top/Vantor")" = lib/vantor/Vantor ] && [ "$(readlink "$top/bin/vantor")" = ../lib/vantor/Vantor ] ||
        fail "linux-x64: Vantor and bin/vantor do not lead to the program"
    desktop-file-validate "$top/share/applications/Vantor.desktop" || fail "linux-x64: the desktop entry is not valid"
    grep -q "^Exec=vantor$" "$top/share/applications/Vantor.desktop" && grep -q "^StartupWMClass=Vantor$" "$top/share/applications/Vantor.desktop" ||
        fail "linux-x64: the desktop entry does not start bin/vantor or does not name the window's class"
    if ! appstreamcli validate --no-net "$top/share/metainfo/org.vantor.Vantor.metainfo.xml" >"$scratch/appstream.txt" 2>&1; then
        cat "$scratch/appstream.txt" >&2
        fail "linux-x64: the AppStream metainfo is not valid"
    fi
    for size in 16 24 32 48 64 128 256 512; do
        file -b "$top/share/icons/hicolor/${size}x$size/apps/Vantor.png" 2>/dev/null | grep -q "PNG image data, $size x $size," ||
            fail "linux-x64: there is no $size-pixel icon"
    done
}

check_windows() {
    local top=$1
    check_common win-x64 "$top" "$top"
    check_binaries win-x64 "$top" "^PE32\+ executable \(GUI\) x86-64" "ELF|Mach-O" 8664 "$top/Vantor.exe"
    wrestool -l --type=14 "$top/Vantor.exe" 2>/dev/null | grep -q group_icon || fail "win-x64: Vantor.exe has no icon"
}

check_macos() {
    local top=$1 contents=$1/Vantor.app/Contents
    check_common osx-arm64 "$top" "$contents/MacOS"
    check_binaries osx-arm64 "$contents/MacOS" "^Mach-O 64-bit arm64 executable" "ELF|PE32\+ executable \((GUI|console)\)" ec20 "$contents/MacOS/Vantor"
    local plist=$contents/Info.plist
    for pair in CFBundleName=Vantor CFBundleExecutable=Vantor CFBundleIdentifier=org.vantor.Vantor CFBundleShortVersionString="$version" \
        CFBundleVersion="$version" CFBundleIconFile=Vantor CFBundlePackageType=APPL; do
        grep -A1 "<key>${pair%%=*}</key>" "$plist" 2>/dev/null | grep -qF "<string>${pair#*=}</string>" ||
            fail "osx-arm64: Info.plist does not give ${pair%%=*} as ${pair#*=}"
    done
    file -b "$contents/Resources/Vantor.icns" 2>/dev/null | grep -q "Mac OS X icon" || fail "osx-arm64: the app has no icon"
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
    if wait_for_start_page "The Linux archive" "$scratch/linux.txt" 120; then
        DISPLAY=$display xdotool search --class '^Vantor$' >/dev/null || fail "linux-x64: the window's class is not Vantor"
        kill -TERM "$game_process"
        wait "$game_process" || fail "linux-x64: the game did not end well when told to: $(tail -5 "$scratch/linux.txt")"
        game_process=
        [ -s "$data/preferences" ] || fail "linux-x64: the game kept no progress"
        head -1 "$data/log.txt" 2>/dev/null | grep -q "^Vantor $version on " && grep -qE '^[0-9]{2}:[0-9]{2}:[0-9]{2}\.[0-9]{3} ' "$data/log.txt" ||
            fail "linux-x64: the data folder holds no log with times"
        find "$top" | sort | diff "$scratch/before.txt" - >&2 || fail "linux-x64: the game wrote beside itself"
        echo "The Linux archive reached the start page with no SDK on the path."
    else
        cat "$scratch/linux.txt" >&2
    fi
    [ -z "$game_process" ] || { kill "$game_process" 2>/dev/null; wait "$game_process" 2>/dev/null; game_process=; }
}

# Wine cannot take back the memory of compiled code that the .NET runtime keeps either writable or executable, never both: the
# runtime fails ("Internal CLR error") as soon as any program lets go of a dynamic method, game or not. So that keeping is turned
# off under Wine. Its own .NET and browser are left out of the new prefix, as they would be offered for download.
start_windows() {
    local top=$1
    export WINEPREFIX=$scratch/wine WINEDEBUG=-all
    DISPLAY=$display WINEDLLOVERRIDES="mscoree,mshtml=" wineboot --init >/dev/null 2>&1 || true
    (DISPLAY=$display WINEDLLOVERRIDES="mshtml=" DOTNET_EnableWriteXorExecute=0 wine "$top/Vantor.exe" >"$scratch/windows.txt" 2>&1 || true) 2>/dev/null &
    game_process=$!
    local log
    for _ in $(seq 30); do
        log=$(find "$WINEPREFIX/drive_c/users" -path '*/AppData/Local/Vantor/log.txt' 2>/dev/null | head -1)
        [ -n "$log" ] && break
        sleep 1
    done
    if wait_for_start_page "The Windows archive under Wine" "${log:-$scratch/no-log}" 180; then
        grep -q "App Version: $version" "$scratch/windows.txt" || fail "win-x64: what the game logs does not reach the terminal"
        echo "The Windows archive reached the start page under Wine."
    else
        cat "$scratch/windows.txt" "${log:-/dev/null}" >&2
    fi
    wineserver -k 2>/dev/null || true
    wait "$game_process" 2>/dev/null || true
    game_process=
    unset WINEPREFIX WINEDEBUG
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

for runtime in "${runtimes[@]}"; do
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
kill "$screen_process" 2>/dev/null || true
screen_process=

check_reproducible

if [ "$failures" -gt 0 ]; then
    echo "$failures checks of the archives failed." >&2
    exit 1
fi
echo "Every archive passed its checks: ${runtimes[*]}. The macOS one was checked for its form only; nothing here can start it."
