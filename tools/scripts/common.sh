# What the commands at the project's root share. Source it; it needs bash.

ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

PLAY_PACKAGES=(libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libfontconfig1
  fonts-quicksand fonts-lato)
TEST_PACKAGES=(xvfb xauth xdotool imagemagick)

# Installs those of the named Debian packages that are missing. On other systems it does nothing.
install_missing() {
  command -v apt-get >/dev/null || return 0
  local missing=() package sudo=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${Status}' "$package" 2>/dev/null) == *'ok installed'* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  [ "$(id -u)" = 0 ] || sudo=(sudo)
  echo "Installing ${missing[*]}" >&2
  ${sudo[@]+"${sudo[@]}"} apt-get update -qq >&2
  ${sudo[@]+"${sudo[@]}"} env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >&2
}

# Builds share their output folders, so commands started together build one at a time: this waits for the others. The
# lock is held on file descriptor 9 until unlock_builds, or until the command ends. Without flock it does nothing.
lock_builds() {
  command -v flock >/dev/null || return 0
  mkdir -p "$ROOT/artifacts"
  exec 9>"$ROOT/artifacts/.build.lock"
  flock 9
}

unlock_builds() { exec 9>&-; }

# The projects that a project file needs, itself among them, one path a line.
projects_of() {
  local file
  file=$(realpath "$1")
  echo "$file"
  grep -o 'ProjectReference Include="[^"]*"' "$file" | sed 's/.*Include="\(.*\)"/\1/' | while read -r reference; do
    projects_of "$(dirname "$file")/$reference"
  done
}

# build_project FOLDER CONFIGURATION: builds it, saying on standard error how far it has come, as each project is done.
build_project() {
  local folder=$1 configuration=$2 log total done=0 now pid
  total=$(projects_of "$(ls "$ROOT/$folder"/*.csproj)" | sort -u | wc -l)
  log=$(mktemp)
  echo "Building Coin Shover ($configuration); the first build takes a minute or so." >&2
  dotnet build "$ROOT/$folder" -c "$configuration" -v:m -nologo </dev/null >"$log" 2>&1 & pid=$!
  while kill -0 "$pid" 2>/dev/null; do
    sleep 1
    now=$(grep -c ' -> ' "$log" || true)
    [ "$now" -le "$done" ] || { done=$now; echo "  $((done < total ? done : total)) of $total parts built" >&2; }
  done
  if ! wait "$pid"; then
    cat "$log" >&2
    rm -f "$log"
    return 1
  fi
  rm -f "$log"
}

# run_project FOLDER ARGUMENT...: builds the project unless it is up to date, then becomes it.
# --dev among the arguments picks the development build.
run_project() {
  local folder=$1 name=${1##*/} configuration=release argument
  shift
  for argument in "$@"; do [ "$argument" != --dev ] || configuration=debug; done
  local bin=$ROOT/artifacts/bin/$name/$configuration
  lock_builds
  if [ ! -f "$bin/.built" ] ||
    [ -n "$(find "$ROOT/src" "$ROOT/tools" "$ROOT"/*.props -newer "$bin/.built" -print -quit)" ]; then
    command -v dotnet >/dev/null || { echo "Coin Shover needs the .NET 10 SDK." >&2; exit 1; }
    build_project "$folder" "$([ $configuration = debug ] && echo Debug || echo Release)" || exit 1
    touch "$bin/.built"
  fi
  # The game runs without the lock, so that others may build meanwhile.
  unlock_builds
  COIN_SHOVER_COMMAND=${COIN_SHOVER_COMMAND:-./$(basename "$0")} exec dotnet "$bin/CoinShover.$name.dll" "$@"
}
