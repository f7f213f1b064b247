# Sourced by the scripts that need programs of the system's own: install_system_packages COMMAND... -- DEBIAN-PACKAGE...
# On Debian or Ubuntu it installs the packages that are missing, as root or through sudo; elsewhere it checks for the commands
# and names the packages whose equivalents are wanted.
install_system_packages() {
    local commands=() wanted=() missing=() as_root=()
    while [ $# -gt 0 ] && [ "$1" != -- ]; do commands+=("$1"); shift; done
    shift
    wanted=("$@")
    if ! command -v dpkg-query >/dev/null; then
        local command
        for command in "${commands[@]}"; do
            command -v "$command" >/dev/null && continue
            echo "Install your system's equivalents of these Debian packages: ${wanted[*]}" >&2
            return 1
        done
        return 0
    fi
    local package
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

# What a real window needs on a virtual screen: the server, a window manager to try it under (and xprop, which tells when that one
# is at work), a software OpenGL and the libraries that SDL opens.
virtual_screen_packages=(xvfb xauth xdotool openbox x11-utils libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxtst6)

# What the tests use besides a screen, each listed by itself though another package may bring it along: the sound server's client
# library and Linux's sound library, whose lines the checks of the terminal read; xprop, for the hints of the game's window;
# strace, to kill the game at each step of a save; python3, which stands for a terminal's outlets; and the display's library that
# tells a check when the game has drawn in its window.
test_packages=(libpulse0 libasound2 x11-utils strace python3 libxdamage1)

# What package.sh --check needs to check the archives: their programs' formats, the desktop files and metadata, and Wine.
archive_check_packages=(file unzip icoutils desktop-file-utils appstream appstream-util wine wine64)
