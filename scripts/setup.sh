# Shared by ./play, ./test and ./bench, which source it: the system packages that they need, and the build.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# GL (in software where there is no graphics card), the X libraries that the window uses, and the fonts.
game_packages=(libgl1 libegl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2 libxss1
    libfontconfig1 fonts-lato fonts-wqy-microhei)

# A virtual screen, and a way to act on it.
test_packages=(xvfb xauth xdotool x11-utils)

fail() {
    echo "$*" >&2
    exit 1
}

# Installs those of the named Debian packages that are missing. Elsewhere it can only name them.
need_packages() {
    if ! command -v dpkg-query >/dev/null || ! command -v apt-get >/dev/null; then
        [ "$(uname)" != Linux ] || echo "If something is missing, install your system's equivalents of: $*" >&2
        return 0
    fi

    local package missing=()
    for package in "$@"; do
        dpkg-query -W -f '${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    echo "Installing ${missing[*]}" >&2
    local apt=(env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=120)
    [ "$(id -u)" = 0 ] || apt=(sudo "${apt[@]}")

    # One unreachable source fails the update, and need not stop the installation.
    "${apt[@]}" update >/dev/null || true
    "${apt[@]}" install -y --no-install-recommends "${missing[@]}" >/dev/null ||
        fail "Could not install them. As root, run: apt-get install ${missing[*]}"
}

# build PATH [OPTION...]: builds a project or the solution, silently unless it fails.
build() {
    command -v dotnet >/dev/null || fail "Vorl needs the .NET 10 SDK, and there is no dotnet command."

    local output
    output=$(dotnet build "$root/$1" --verbosity quiet "${@:2}" 2>&1) && return 0
    echo "$output" >&2
    return 1
}

# The path of a project's built program.
program() {
    echo "$root/artifacts/bin/$1/current/$1.dll"
}

has_display() {
    [ "$(uname)" != Linux ] || [ -n "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]
}
