# What ./play, ./test, ./dev and .ci/run share. They set $root before they source this.

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

fail() {
  echo "$*" >&2
  exit 1
}

# Installs those of the Debian packages that are missing. Elsewhere it can only name them.
need_packages() {
  [ "$(uname)" = Linux ] || return 0
  if ! command -v apt-get >/dev/null; then
    ldconfig -p 2>/dev/null | grep -q libEGL || echo "This needs your system's equivalents of: $*" >&2
    return 0
  fi

  local package missing=() as_root=(env DEBIAN_FRONTEND=noninteractive)
  for package in "$@"; do
    [ "$(dpkg-query -W -f '${db:Status-Status}\n' "$package" 2>/dev/null | grep -cx installed)" != 0 ] ||
      missing+=("$package")
  done
  [ ${#missing[@]} != 0 ] || return 0

  echo "Installing the missing system packages: ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || as_root=(sudo "${as_root[@]}")
  { "${as_root[@]}" apt-get update -qq || true; } >/dev/null
  "${as_root[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null ||
    echo "They could not be installed; trying without them." >&2
}

need_drawing() {
  need_packages libegl1 libegl-mesa0 libgl1 libgl1-mesa-dri libfontconfig1 fonts-quicksand fonts-droid-fallback "$@"
}

need_window() {
  need_drawing libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libpulse0 "$@"
}

program() {
  echo "$root/artifacts/bin/$1/release/$1.dll"
}

# Builds a solution or a filter of it, unless no source has changed since the last time; then bakes what is stale.
build() {
  command -v dotnet >/dev/null || fail "The .NET 10 SDK is needed, and 'dotnet' is not on the PATH."
  local solution=$1 stamp="$root/artifacts/$(basename "$1").stamp" log
  if [ ! -f "$stamp" ] || [ -n "$(changed_since "$stamp")" ]; then
    echo "Building..." >&2
    mkdir -p "$root/artifacts"
    touch "$stamp.new"
    log=$(dotnet build "$root/$solution" -c Release -v quiet -tl:off -clp:NoSummary 2>&1) || fail "$log"
    mv "$stamp.new" "$stamp"
  fi
  dotnet "$(program Glenmo.Bake)" "$root/artifacts/content" >&2
}

changed_since() {
  find "$root"/{src,content,tools,tests} "$root"/Directory.* "$root"/Glenmo.slnx -newer "$1" -print -quit
}
