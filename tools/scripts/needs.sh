# Sourced by the scripts at the root: installs what a Debian machine lacks, or names it where that is not allowed.

fail() { echo "$*" >&2; exit 1; }

has_package() { [[ $(dpkg-query -W -f='${Status}' "$1" 2>/dev/null) == *"ok installed" ]]; }

has_chinese_font() { has_package fonts-noto-cjk || [[ -n $(fc-list :lang=zh 2>/dev/null) ]]; }

need_dotnet() {
  command -v dotnet >/dev/null || fail "Zelmir needs the .NET 10 SDK: there is no 'dotnet' on the PATH."
  [[ $(dotnet --list-sdks) =~ (^|$'\n')[1-9][0-9]\. ]] || fail "Zelmir needs the .NET 10 SDK; this one is $(dotnet --version)."
  export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
}

need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    if [[ $package == fonts-noto-cjk ]] && has_chinese_font; then continue; fi
    has_package "$package" || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  if ((EUID != 0)); then
    sudo -n true 2>/dev/null || fail "Zelmir needs some system packages: sudo apt-get install ${missing[*]}"
    as_root=(sudo)
  fi
  echo "Installing ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq >&2 || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null ||
    fail "These packages could not be installed: ${missing[*]}"
}

# The packer draws pictures, so even the server's build needs the font library.
build_packages=(libfontconfig1)
window_packages=(fonts-noto-cjk libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2)

# Builds quietly, and shows the compiler's words only when it fails.
build() {
  local said
  said=$(dotnet build "$@" -c Release -v quiet -tl:off -clp:NoSummary 2>&1) || fail "$said"
}
