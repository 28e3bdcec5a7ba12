# Sourced by the three commands: installs what is missing on Debian and Ubuntu, and says what it installs.

DOTNET_MAJOR=10
# ALSA is the sound output that is there without a desktop's sound server; without it, or that server, the game plays silently.
RUN_PACKAGES=(libgl1 libegl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6
    libasound2)
TEST_PACKAGES=(xvfb xauth xdotool)
# The SDK itself needs these, however it came: ICU for cultures (the client formats by culture), and the certificates to reach NuGet.
DOTNET_PACKAGES=(ca-certificates libicu-dev)

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
# The builds' worker processes end with them, instead of waiting idle for a quarter of an hour for a next build, a dozen of them on
# a machine of many cores, long after the command has ended; a next build within that time starts them again, which costs it a few
# seconds. A value that the caller has set is kept.
export MSBUILDDISABLENODEREUSE=${MSBUILDDISABLENODEREUSE:-1}

as_root() {
    if [ "$(id -u)" = 0 ]; then "$@"; else sudo "$@"; fi
}

# Other systems have their own package names; there the program itself says what it lacks.
install_packages() {
    command -v apt-get >/dev/null || return 0
    local package installed missing=()
    # A package counts as there when one that is installed bears its name or provides it, as a renamed library does
    # (libasound2t64 for libasound2 on Ubuntu 24.04), whatever its owner wants of it next: a held one is there too, and asking apt
    # for it again would only ask for the password each time, or fail where a newer version waits behind the hold.
    installed=$(dpkg-query -W -f '${db:Status-Abbrev}|${Package}, ${Provides}\n' 2>/dev/null |
        sed -n 's/^.i |//p' | tr ',' '\n' | sed -E 's/^ *([^ ]+).*/\1/' | sort -u)
    for package in "$@"; do
        grep -qxF "$package" <<<"$installed" || missing+=("$package")
    done
    [ ${#missing[@]} = 0 ] && return 0

    echo "Installing ${missing[*]}" >&2
    as_root apt-get update -qq >&2 &&
        as_root env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

# Exports the runtime's settings of src/Quib.Desktop/runtime.env (NAME=VALUE lines), keeping any that the caller has set already.
export_runtime_settings() {
    local line name
    while IFS= read -r line || [ -n "$line" ]; do
        case "$line" in '' | '#'*) continue ;; esac
        name=${line%%=*}
        [ -n "${!name+set}" ] || export "$name=${line#*=}"
    done <"$(dirname "${BASH_SOURCE[0]}")/../src/Quib.Desktop/runtime.env"
}

has_dotnet() {
    dotnet --list-sdks 2>/dev/null | grep -q "^$DOTNET_MAJOR\."
}

install_dotnet() {
    install_packages "${DOTNET_PACKAGES[@]}" || return 1
    has_dotnet && return 0
    export DOTNET_ROOT="$HOME/.dotnet" PATH="$HOME/.dotnet:$PATH"
    has_dotnet && return 0

    # The SDK is not fetched and run from the network here: nothing could check what such a download holds.
    echo "The .NET $DOTNET_MAJOR SDK is missing. Install it from your distribution or from https://dot.net" \
        "(into the system or ~/.dotnet), then run this again." >&2
    return 1
}

# Prints nothing but the compiler's complaints.
build() {
    dotnet msbuild -restore -maxCpuCount -verbosity:quiet -nologo "$@" >&2
}

# Does nothing when the content is up to date; with --sheets it also draws the contact sheets into artifacts/screens/content/.
make_content() {
    dotnet "artifacts/bin/Quib.Content/$1/Quib.Content.dll" "${@:2}" >&2
}

# The platform that the game is built for as .NET names it, such as linux-x64: the SDK's own. From the checkout's root.
runtime_identifier() {
    local rid
    rid=$(dotnet --info | sed -n 's/^ *RID: *//p' | head -n 1)
    [ -n "$rid" ] || rid=$(dotnet msbuild -nologo -getProperty:NETCoreSdkRuntimeIdentifier src/Quib.Engine)
    echo "$rid"
}

# Builds a program as the game ships, into artifacts/publish/NAME/release_RID/: with the runtime beside it, and every assembly that it
# runs, the framework's own included, compiled to machine code ahead as one image, so that a start compiles next to nothing
# (docs/performance.md, "The start"). The libraries' own compiled copies are not needed for that image, so none is made.
publish_shipped() {
    dotnet publish "$1" -v:quiet -nologo --configuration Release --runtime "$(runtime_identifier)" --self-contained \
        -p:PublishReadyToRunComposite=true -p:PrecompileGame=false >&2
}

# The folder of a program that publish_shipped built.
shipped_folder() {
    echo "artifacts/publish/$1/release_$(runtime_identifier)"
}
