# Shared by ./play, ./test and ./tool: checks for the .NET SDK and installs missing Debian packages.
# Sourced, not run.

# Libraries the window needs on Linux: X11, software OpenGL, font lookup and fonts for every language.
QM_DESKTOP_DEBS="libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxkbcommon0
  libgl1 libegl1 libglx-mesa0 libgl1-mesa-dri libfontconfig1 fonts-dejavu-core fonts-wqy-microhei"
QM_FONT_DEBS="libfontconfig1 fonts-dejavu-core fonts-wqy-microhei"

qm_say() { echo "$(basename "$0"): $*" >&2; }

need_dotnet() {
  if ! command -v dotnet >/dev/null 2>&1; then
    qm_say "the .NET 10 SDK is missing: install it and run again"
    exit 1
  fi
}

# need_debs PKG... installs what is missing with apt-get as root, or says exactly what to run.
need_debs() {
  command -v dpkg-query >/dev/null 2>&1 || return 0
  local missing=()
  for p in "$@"; do
    dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
  done
  [ ${#missing[@]} -eq 0 ] && return 0
  if [ "$(id -u)" -ne 0 ]; then
    qm_say "missing packages; run: sudo apt-get install -y ${missing[*]}"
    exit 1
  fi
  qm_say "installing ${missing[*]}"
  if ! { DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null 2>&1 ||
         { apt-get update -qq >/dev/null 2>&1 &&
           DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null; }; }; then
    qm_say "could not install ${missing[*]}"
    exit 1
  fi
}

# qm_build PROJECT builds one project (or the solution) in Release; its output shows only when it fails.
qm_build() {
  local log
  log=$(mktemp)
  if ! dotnet build "$1" -c Release -nologo -v q >"$log" 2>&1; then
    cat "$log" >&2; rm -f "$log"
    qm_say "the build failed"
    exit 1
  fi
  rm -f "$log"
}

# qm_exe DIR NAME finds a built program under DIR (its folder carries the machine's runtime name).
qm_exe() {
  local f
  for f in "$1"/bin/Release/net10.0/*/"$2" "$1"/bin/Release/net10.0/"$2"; do
    [ -x "$f" ] && { echo "$f"; return 0; }
  done
  qm_say "no $2 built under $1"
  exit 1
}

# qm_content regenerates the tables and the pictures they name (tools/TableGen, which runs tools/artgen) when what
# they are made from changed since it last ran here, so a development run shows a content edit at once. It stops
# on the content's faults, each named with the line of the content module that wrote it.
qm_content() {
  local stamp=tools/TableGen/obj/content.stamp sum
  sum=$(find tools/TableGen tools/artgen src/Game -type f \( -name '*.cs' -o -name '*.py' \) \
          -not -path '*/obj/*' -not -path '*/bin/*' | LC_ALL=C sort | xargs cat | sha1sum)
  [ -f "$stamp" ] && [ "$(cat "$stamp")" = "$sum" ] && return 0
  qm_say "regenerating the tables and pictures from their sources"
  if ! dotnet run --project tools/TableGen -c Release -v q; then
    qm_say "the content has faults (above)"
    exit 1
  fi
  mkdir -p "$(dirname "$stamp")" && echo "$sum" >"$stamp"
}
