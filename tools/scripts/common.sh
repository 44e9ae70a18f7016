# What ./play, ./test and ./playtest share. Sourced, never run.
set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# The runtime takes the size of the youngest generation from the environment alone, never from a program's settings.
# Left to itself it follows the processor's cache, and on a large one tens of megabytes of garbage are held between
# collections; at 2 MB a fight collects about once in a hundred frames, with no more pause in all.
game_environment=(DOTNET_GCgen0size=0x200000)

game=$root/artifacts/bin/Veldrin.Desktop/release/Veldrin.dll
driver=$root/artifacts/bin/Veldrin.Playtest/release/Veldrin.Playtest.dll

text_packages=(libfontconfig1 fonts-lato fonts-wqy-microhei)
window_packages=(libgl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2 libxss1 libxtst6)

# Installs those of the named Debian packages that are missing. Other systems are left alone.
need_packages() {
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0
  local package missing=() as_root=()
  for package; do
    [[ $(dpkg-query -W -f='${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  if ((EUID != 0)) && ! command -v sudo >/dev/null; then
    echo "Some system packages are missing. As root, run: apt-get install ${missing[*]}" >&2
    return 1
  fi
  echo "Installing missing system packages: ${missing[*]}"
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
    apt-get install -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# Runs a dotnet verb on a project or the solution, and speaks up only when that fails.
quietly() {
  local output
  output=$(dotnet "$1" "$root/$2" --configuration Release --verbosity quiet 2>&1) || {
    echo "$output" >&2
    return 1
  }
}

build() {
  quietly build "$1"
}

# Builds a program and compiles it to machine code, unless no source is newer than the last time.
publish() {
  local stamp=$root/artifacts/publish/${1##*/}.stamp
  local sources=("$root"/{src,tools,content,"$1",Directory.*})
  [[ -f $stamp && -z $(find "${sources[@]}" -newer "$stamp" -print -quit) ]] && return 0

  echo "Building Veldrin (the first time takes a minute or two)..."
  mkdir -p "${stamp%/*}"
  touch "$stamp.begun"
  quietly publish "$1"
  mv "$stamp.begun" "$stamp"
}
