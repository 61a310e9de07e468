#!/usr/bin/env bash
# Builds and runs Mindsprout. Extra arguments go to the app (try --help).
set -euo pipefail
cd "$(dirname "$0")"
if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download" >&2
  exit 1
fi
dotnet build src/Desktop/Desktop.csproj -c Release -nologo -v quiet >/dev/null
exec dotnet src/Desktop/bin/Release/net10.0/mindsprout.dll "$@"
