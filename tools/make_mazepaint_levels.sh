#!/usr/bin/env bash
# Makes MazePaint's level templates in resources/PM_Levels with the game's own level maker.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet run tools/make_mazepaint_levels.cs -- resources/PM_Levels
