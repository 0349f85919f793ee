#!/usr/bin/env bash
# Makes sure this machine can build the game: the .NET 10 SDK and the NuGet packages.
# Safe to run again; it only installs what is missing.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
if ! command -v dotnet >/dev/null 2>&1 || ! dotnet --list-sdks 2>/dev/null | grep -q '^10\.'; then
  echo "The .NET 10 SDK is missing: installing it from Debian's packages." >&2
  if [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null 2>&1; then
    apt-get update -qq && apt-get install -y -qq dotnet-sdk-10.0
  else
    echo "Please install the .NET 10 SDK (https://dot.net) and run this again." >&2
    exit 1
  fi
fi
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet restore "$root/CandyFactory.slnx" -v q --nologo >/dev/null
