#!/usr/bin/env bash
# Builds and runs Mindsprout. Extra arguments go to the app (try --help).
# ./run.sh --demos ARGS runs the developer build instead: the app plus the demo scenes of the engine kit
# (for example ./run.sh --demos --scene KitDemo).
set -euo pipefail
cd "$(dirname "$0")"
if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download" >&2
  exit 1
fi
project=Desktop program=mindsprout
if [ "${1:-}" = "--demos" ]; then
  shift
  project=Demo program=mindsprout-demo
fi
dotnet build "src/$project/$project.csproj" -c Release -nologo -v quiet >/dev/null
exec dotnet "src/$project/bin/Release/net10.0/$program.dll" "$@"
