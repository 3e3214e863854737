#!/usr/bin/env bash
# Checks the formatting, builds everything and runs every test. Arguments go to dotnet test.
set -euo pipefail
cd "$(dirname "$0")"
source tools/scripts/prerequisites.sh

require_sdk
require_packages "${play_packages[@]}" "${test_packages[@]}"

dotnet tool restore
dotnet csharpier check .
dotnet build -c Release
dotnet test -c Release --no-build "$@"
