#!/usr/bin/env bash
# Builds and runs a development tool: ./tool gallery DIR (./tool --help lists them).
set -euo pipefail
cd "$(dirname "$0")"
. scripts/need.sh
need_dotnet
[ "$(uname -s)" = Linux ] && need_debs $QM_FONT_DEBS
# The gallery pictures the content as its sources stand.
[ "${1:-}" = gallery ] && qm_content
qm_build src/Tool/Tool.csproj
exec "$(qm_exe src/Tool Quellmarch.Tool)" "$@"
