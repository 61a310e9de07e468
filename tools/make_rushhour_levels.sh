#!/usr/bin/env bash
# Makes RushHour's level table resources/RH_Levels.csv with the game's own level maker, every row proven by its solver.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet run tools/make_rushhour_levels.cs -- resources/RH_Levels.csv
