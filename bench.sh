#!/usr/bin/env bash
# Measures every speed target, or the named groups of them: ./bench.sh [--list] [GROUP...]
set -euo pipefail
source "$(dirname "$0")/scripts/prepare.sh"

need_packages "${app_packages[@]}" "${window_packages[@]}"
build bench/Merlecraft.Bench
exec dotnet "$(built Merlecraft.Bench)" "$@"
