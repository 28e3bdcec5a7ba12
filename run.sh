#!/usr/bin/env bash
# Starts Quib: ./run.sh [--data DIR] [--server HOST [--trust FILE]] [--size WxH] [--fullscreen] [--skip-tutorial]
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/prerequisites.sh"

# Only a window needs a display: the options' help and the version print and end before one opens.
wants_window=true
for arg in "$@"; do
    case "$arg" in -h | -\? | --help | --version) wants_window=false ;; esac
done
if $wants_window && [ "$(uname)" = Linux ] && [ -z "${DISPLAY:-}${WAYLAND_DISPLAY:-}${SDL_VIDEO_DRIVER:-}" ]; then
    echo "Quib needs a display: start it from a desktop session, or set DISPLAY." >&2
    exit 1
fi

install_dotnet
install_packages "${RUN_PACKAGES[@]}"
echo "Building Quib..." >&2
(
    cd "$root"
    publish_shipped src/Quib.Desktop
    make_content "release_$(runtime_identifier)"
)

export_runtime_settings
# From the caller's folder, so that a relative --data means what they expect.
exec "$root/$(cd "$root" && shipped_folder Quib.Desktop)/Quib.Desktop" "$@"
