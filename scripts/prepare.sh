# Shared by the scripts in the repository's root: finds the SDK, installs missing system packages, builds.

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# What the app loads when it runs: OpenGL, X11, the keyring's client library, and fonts.
app_packages=(libgl1 libegl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2
  libsecret-1-0 libfontconfig1 fonts-inter fonts-noto-cjk)
# What drives and photographs a real window without a screen, and the session bus that its notifications use.
window_packages=(xvfb xdotool openbox dbus-daemon)

if ! command -v dotnet >/dev/null; then
  echo "Merlecraft needs the .NET 10 SDK, and 'dotnet' is not on the PATH." >&2
  exit 1
fi

# need_packages NAME...: installs those that are missing on Debian and Ubuntu; names them on other Linux systems.
need_packages() {
  [[ "$(uname)" == Linux ]] || return 0
  if ! command -v apt-get >/dev/null; then
    echo "If something is missing, install what your system calls these Debian packages: $*" >&2
    return 0
  fi

  local package missing=() as_root=()
  for package in "$@"; do
    [[ "$(dpkg-query -W -f='${db:Status-Status} ' "$package" 2>/dev/null)" =~ (^| )installed ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing system packages: ${missing[*]}" >&2
  ((EUID == 0)) || as_root=(sudo)
  local apt=("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -qq)
  "${apt[@]}" update >/dev/null || true
  "${apt[@]}" install --no-install-recommends "${missing[@]}" >/dev/null ||
    echo "They could not be installed; going on without them." >&2
}

# build PATH: builds a project or the solution in Release, and shows its output when that fails.
build() {
  local log="$root/artifacts/build.log"
  mkdir -p "$root/artifacts"
  echo "Building..." >&2
  # Of a build that goes well, only the packer's progress is worth showing.
  if ! (cd "$root" && dotnet build "$1" -c Release -v minimal 2>&1) | tee "$log" |
    awk '/^ *Packed / { print; fflush() }' >&2; then
    cat "$log" >&2
    exit 1
  fi
}

# built PROJECT: the path of a built project's program.
built() {
  echo "$root/artifacts/bin/$1/release/$1.dll"
}
