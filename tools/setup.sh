# shellcheck shell=bash
# What ./play, ./test and ./bench share: making sure that the machine has what they need. They set $root first.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

window_packages=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libx11-xcb1 libxext6 libxcursor1 libxi6 libxrandr2
  libxfixes3 libxss1 libxtst6 libasound2 libicu72)
virtual_display_packages=(xvfb xauth xdotool)
# What compiling the published Linux program to native code needs.
native_packages=(clang zlib1g-dev)

need_dotnet() {
  command -v dotnet >/dev/null && return
  echo "Caldrin needs the .NET 10 SDK, and there is no dotnet on the PATH." >&2
  exit 1
}

# Takes the names that Debian 12 gives its packages. Installs them on Debian and its relatives; elsewhere names them.
need_packages() {
  [[ $(uname) == Linux ]] || return 0
  local missing=() package
  for package; do
    has_package "$package" || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  if ! command -v apt-get >/dev/null; then
    echo "This machine seems to lack what Debian calls: ${missing[*]}" >&2
    return 0
  fi

  local offered=()
  echo "Installing system packages that are missing: ${missing[*]}" >&2
  as_root apt-get update -qq
  for package in "${missing[@]}"; do
    offered+=("$(offered_name "$package")")
  done
  as_root env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${offered[@]}" >/dev/null
}

as_root() {
  if ((EUID == 0)); then "$@"; else sudo "$@"; fi
}

has_package() {
  if command -v dpkg-query >/dev/null; then
    dpkg-query -W -f '${db:Status-Status} ${Package}\n' 2>/dev/null | grep -E "^installed $(name_pattern "$1")\$" >/dev/null
    return
  fi

  # Without dpkg, a library is looked for by its name without the version, and a tool on the PATH.
  case $1 in
    libgl1-mesa-dri | libglx-mesa0) ;;
    lib*) PATH=$PATH:/sbin ldconfig -p | grep -iE "^\s*$(sed -E 's/-?[0-9]+$//' <<<"$1")[a-z]*\.so" >/dev/null ;;
    xvfb) command -v Xvfb >/dev/null ;;
    *) command -v "$1" >/dev/null ;;
  esac
}

# Later releases number the ICU library differently, and add "t64" to some names.
name_pattern() {
  if [[ $1 == libicu* ]]; then echo 'libicu[0-9]+'; else echo "$1(t64)?"; fi
}

offered_name() {
  local name
  name=$(apt-cache search --names-only "^$(name_pattern "$1")\$" | cut -d ' ' -f 1 | sort | tail -n 1)
  echo "${name:-$1}"
}

# Builds a program into a folder as players get it: on Linux compiled to native code, which takes a minute or two. Further
# arguments go to "dotnet publish": -p:PublishAot=false makes a quicker build on the ordinary runtime. Prints the build's
# output only when it fails.
publish() {
  local output project=$1 folder=$2
  shift 2
  echo "Building $project ..." >&2
  output=$(dotnet publish "$root/$project" -c Release -o "$root/$folder" -v quiet "$@" 2>&1) && return
  echo "$output" >&2
  exit 1
}

# Leaves a web server for the patch tests in artifacts/tools. The package is only unpacked, so no service is installed.
need_nginx() {
  local folder=$root/artifacts/tools/nginx
  [[ -x $folder/usr/sbin/nginx ]] && return
  if ! command -v apt-get >/dev/null; then
    echo "Without apt-get nginx cannot be fetched: the test that needs it will be skipped." >&2
    return 0
  fi

  need_packages libpcre2-8-0 libssl3 zlib1g libcrypt1
  echo "Fetching nginx into $folder" >&2
  mkdir -p "$folder"
  (
    cd "$folder" || exit
    # The package lists may be missing, or too old to name a file that is still there.
    apt-get download -qq nginx 2>/dev/null || { as_root apt-get update -qq && apt-get download -qq nginx; }
    dpkg-deb --extract nginx_*.deb .
    rm nginx_*.deb
  )
}
