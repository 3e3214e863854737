#!/usr/bin/env bash
# Checks the formatting, builds everything and runs every test.
set -euo pipefail
cd "$(dirname "$0")"

dotnet tool restore
dotnet csharpier check .
dotnet build -c Release
dotnet test -c Release --no-build
