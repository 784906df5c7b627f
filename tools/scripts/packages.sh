# Sourced by ./play, ./dev and .ci/run: the system packages that they need, and a way to get the missing ones.
text_packages=(libfontconfig1 fonts-inter fonts-noto-cjk)
window_packages=(libgl1 libglx-mesa0 libgl1-mesa-dri
  libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6)
screenless_packages=(xvfb xauth xdotool)

require_packages() {
  if ! command -v apt-get >/dev/null || ! command -v dpkg-query >/dev/null; then
    name_missing_libraries
    return
  fi

  local missing=() package sudo=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f='${db:Status-Status}' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing the missing system packages: ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || sudo=(sudo)
  "${sudo[@]}" apt-get update -qq >&2 || true
  "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2 ||
    echo "They could not be installed. Trying without them." >&2
}

name_missing_libraries() {
  [ "$(uname)" = Linux ] || return 0
  local libraries
  libraries=$(PATH=$PATH:/sbin:/usr/sbin ldconfig -p 2>/dev/null || true)
  [[ $libraries == *libGL.so.1* ]] || echo "Missing: OpenGL (Mesa, or your graphics driver)." >&2
  [[ $libraries == *libfontconfig.so.1* ]] || echo "Missing: fontconfig." >&2
  [ -n "$(fc-list :lang=ko 2>/dev/null)" ] || echo "Missing: a font for Korean and Japanese (Noto Sans CJK)." >&2
}

# Builds a program with the window into a folder. It is compiled ahead of time, which spares the launch and the first
# use of every screen; where that compiler is not to be had, it is built without.
build_program() {
  local options=("$1" -c Release -o "$2" -v quiet --nologo -p:ReadsContentInPlace=true) output
  dotnet publish "${options[@]}" -p:PublishReadyToRun=true >/dev/null 2>&1 ||
    output=$(dotnet publish "${options[@]}" 2>&1) || { echo "$output" >&2; return 1; }
}

# Builds a project, and shows the compiler's output only when it fails.
build_quietly() {
  local output
  output=$(dotnet build "$@" -v quiet --nologo 2>&1) || { echo "$output" >&2; return 1; }
}
