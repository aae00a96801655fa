#!/usr/bin/env bash
# The long server run (not part of the ordinary test command): many more fuzz requests and kills.
# Usage: tests/soak/server.sh [FUZZ_REQUESTS] [KILLS]   (defaults 50000 and 40)
set -euo pipefail
cd "$(dirname "$0")/../.."
QUILLMERE_FUZZ_REQUESTS="${1:-50000}" QUILLMERE_SERVER_KILLS="${2:-40}" dotnet test tests/Quillmere.ContentServer.Harness.Tests \
    --logger "console;verbosity=detailed" | grep -E "survived|fuzz requests|Passed|Failed|Error Message" 
