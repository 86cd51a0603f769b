#!/usr/bin/env bash
# Starts the game service on http://127.0.0.1:5080/ with its SQLite file in the user's data
# folder. Settings follow as --Zorbel:Name=value (see src/Zorbel.Server/appsettings.json), e.g.
#   --Zorbel:Postgres="Host=db;Username=zorbel;Password=...;Database=zorbel"
#   --Zorbel:Listen=https://0.0.0.0:5443 --Zorbel:CertificatePath=service.pfx
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/lib.sh
require_dotnet
exec dotnet run -c Release --project src/Zorbel.Server -- "$@"
