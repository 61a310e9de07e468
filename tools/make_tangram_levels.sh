#!/usr/bin/env bash
# Makes TetrisTangram's level table resources/TT_Levels.csv with the game's own level maker, every record checked.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet run tools/make_tangram_levels.cs -- resources/TT_Levels.csv
