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
  need_packages libegl1 libegl-mesa0 libgl1 libgl1-mesa-dri libfontconfig1 \
    fonts-quicksand fonts-manrope fonts-mplus fonts-noto-cjk fonts-droid-fallback "$@"
}

need_window() {
  need_drawing libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libpulse0 "$@"
}

program() {
  echo "$root/artifacts/bin/$1/release/$1.dll"
}

# Builds these of the solution's projects in one go, unless no source has changed since they were last built.
build() {
  command -v dotnet >/dev/null || fail "The .NET 10 SDK is needed, and 'dotnet' is not on the PATH."
  local project list log filter
  for project in "$@"; do
    grep -q "\"$project\"" "$root/Glenmo.slnx" || fail "The solution lacks a project: dotnet sln add $project"
  done

  list=$(printf '"%s",' "$@")
  filter="$root/artifacts/$(cksum <<<"$list" | cut -d' ' -f1).slnf"
  if [ -f "$filter.built" ] && [ -z "$(changed_since "$filter")" ]; then
    return 0
  fi

  echo "Building..." >&2
  mkdir -p "$root/artifacts"
  rm -f "$filter.built"
  echo "{ \"solution\": { \"path\": \"../Glenmo.slnx\", \"projects\": [${list%,}] } }" >"$filter"
  log=$(dotnet build "$filter" -c Release -v quiet -tl:off 2>&1) || fail "$(awk '!seen[$0]++' <<<"$log")"
  touch "$filter.built"
}

# Builds these projects and the baker, and bakes what is stale.
build_and_bake() {
  build tools/bake/Glenmo.Bake.csproj "$@"
  dotnet "$(program Glenmo.Bake)" "$root/artifacts/content" >&2
}

changed_since() {
  find "$root"/{src,content,tools,tests} "$root"/Directory.* -newer "$1" -print -quit
}
