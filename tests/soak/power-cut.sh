#!/usr/bin/env bash
# The long power-cut run (not part of the ordinary test command): the app killed with SIGKILL hundreds of
# times during its saves. Usage: tests/soak/power-cut.sh [KILLS]   (default 300)
set -euo pipefail
cd "$(dirname "$0")/../.."
QUILLMERE_POWER_CUTS="${1:-300}" dotnet test tests/Quillmere.Harness.Tests --filter "FullyQualifiedName~PowerCutTests" \
    --logger "console;verbosity=detailed" | grep -E "kills|Passed|Failed|cut [0-9]+"
