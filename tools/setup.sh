# What ./play, ./test and ./dev share. They set $root before they read this.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
dev_tool=$root/artifacts/bin/Verdanel.Dev/release/Verdanel.Dev

# Debian's names.
# The CJK font draws the Korean, Japanese and Chinese letters that DejaVu lacks.
runtime_packages=(libfontconfig1 fonts-dejavu-core fonts-wqy-microhei libgl1 libx11-6)
screen_packages=(xvfb xauth libgl1-mesa-dri libglx-mesa0)

if ! command -v dotnet >/dev/null; then
  echo "Verdanel needs the .NET 10 SDK, and there is no 'dotnet' on the PATH." >&2
  exit 1
fi
# The programs' launchers look for .NET only in its standard places.
export DOTNET_ROOT=${DOTNET_ROOT:-$(dirname "$(realpath "$(command -v dotnet)")")}

lacks_display() { [[ $(uname) == Linux && -z ${DISPLAY:-} ]]; }

# Installs the packages that are missing, or says how to. Systems without apt are trusted to have them.
need() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  ((EUID == 0)) || as_root=(sudo -n)
  echo "Installing ${missing[*]}" >&2
  local apt=("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=120)
  "${apt[@]}" update >/dev/null || true
  if ! "${apt[@]}" install -y --no-install-recommends "${missing[@]}" >/dev/null; then
    echo "Please run: sudo apt-get install ${missing[*]}" >&2
    exit 1
  fi
}

# Builds in Release, and shows the compiler's output only if it fails.
build() {
  local output
  [[ -d $root/artifacts/bin/Verdanel.Engine/release ]] || echo "Building; the first time takes a few minutes." >&2
  output=$(cd "$root" && dotnet build "$1" --configuration Release --verbosity quiet 2>&1) || {
    echo "$output" >&2
    return 1
  }
}

# The game as players start it: published and compiled ahead of time, which makes it start sooner.
game_program=$root/artifacts/publish/Verdanel.Desktop/release-standalone/Verdanel.Desktop
publish_game() {
  [[ -x $game_program ]] || echo "Building; the first time takes a few minutes." >&2
  publish src/Verdanel.Desktop
}

# The developer's tools published as the game is, so that what they time runs the code that players run.
published_dev_tool=$root/artifacts/publish/Verdanel.Dev/release-standalone/Verdanel.Dev
publish() {
  local output
  output=$(cd "$root" && dotnet publish "$1" --configuration Release -p:PublishReadyToRun=true --verbosity quiet 2>&1) || {
    echo "$output" >&2
    return 1
  }
}

run_on_virtual_screen() {
  need "${screen_packages[@]}"
  exec "$root/tools/on-virtual-screen" "$@"
}
