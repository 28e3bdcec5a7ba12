#!/usr/bin/env bash
# Prints one line "name value unit" for each figure: ./bench.sh [PREFIX]
set -euo pipefail
cd "$(dirname "$0")"
source scripts/prerequisites.sh

install_dotnet
install_packages "${RUN_PACKAGES[@]}"
build bench/Quib.Benchmarks -p:Configuration=Release
make_content release
export_runtime_settings
SDL_VIDEO_DRIVER=offscreen SDL_AUDIO_DRIVER=dummy exec dotnet artifacts/bin/Quib.Benchmarks/release/Quib.Benchmarks.dll "$@"
