#!/usr/bin/env bash
# Makes StarLine's level texts (resources/Package_1..6/level_1..50.txt) with the game's level maker, so the texts
# and the maker never disagree (a test compares them). Needs the .NET 10 SDK.
set -euo pipefail
ROOT=$(cd "$(dirname "$0")/.." && pwd)
cd "$ROOT"
dotnet run tools/StarLineLevels.cs -- "$ROOT/resources"
