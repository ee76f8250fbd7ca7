#!/usr/bin/env bash
# Builds and runs a development tool: ./tool gallery DIR (./tool --help lists them).
set -euo pipefail
cd "$(dirname "$0")"
. scripts/need.sh
need_dotnet
[ "$(uname -s)" = Linux ] && need_debs $QM_FONT_DEBS
# The crash tool kills the real desktop program and clicks into its window.
if [ "${1:-}" = crash ]; then
  [ "$(uname -s)" = Linux ] && need_debs $QM_DESKTOP_DEBS xdotool
  qm_build src/Desktop/Desktop.csproj
fi
# The gallery pictures the content as its sources stand.
[ "${1:-}" = gallery ] && qm_content
qm_build src/Tool/Tool.csproj
exec "$(qm_exe src/Tool Quellmarch.Tool)" "$@"
