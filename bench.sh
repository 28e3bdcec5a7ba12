#!/usr/bin/env bash
# Prints one line "name value unit" for each figure: ./bench.sh [PREFIX]
set -euo pipefail
cd "$(dirname "$0")"
source scripts/prerequisites.sh

install_dotnet
install_packages "${RUN_PACKAGES[@]}"
# The benchmarks run as the game ships (run.sh), beside the start's bare program, which is built as any program that opens a window is.
publish_shipped bench/Quib.Benchmarks
build bench/Quib.BareWindow -p:Configuration=Release
make_content "release_$(runtime_identifier)"
export_runtime_settings
SDL_VIDEO_DRIVER=offscreen SDL_AUDIO_DRIVER=dummy exec dotnet "$(shipped_folder Quib.Benchmarks)/Quib.Benchmarks.dll" "$@"
