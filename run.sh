#!/usr/bin/env bash
# Builds Merlecraft and starts it: ./run.sh [--data-dir DIR] [--server URL] [LINK]
set -euo pipefail
source "$(dirname "$0")/scripts/prepare.sh"

need_packages "${app_packages[@]}"
build src/Merlecraft.Desktop
exec dotnet "$(built Merlecraft.Desktop)" "$@"
