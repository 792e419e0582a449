# Shared by ./play, ./dev and ./test.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# What the window and the texts need of a Debian system.
play_packages=(libgl1 libgl1-mesa-dri libegl1 libfontconfig1 libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1
  fonts-noto-core fonts-noto-cjk fonts-noto-color-emoji)

# Installs those of the given Debian packages that are missing, or says how to.
need() {
  command -v dpkg-query >/dev/null || return 0
  local installed missing=() package
  installed=$(dpkg-query -W -f '${db:Status-Status} ${Package}\n' "$@" 2>/dev/null || true)
  for package in "$@"; do
    grep -qx "installed $package" <<<"$installed" || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  if [ "$(id -u)" != 0 ]; then
    echo "Some packages are missing. Please run:  sudo apt-get install ${missing[*]}" >&2
    exit 1
  fi
  echo "Installing ${missing[*]}" >&2
  apt-get update -qq >&2
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# What the live event's shared database runs on.
postgres_packages=(postgresql)

# start_test_postgres: a PostgreSQL for the tests of the shared database, in a temporary folder on a free port of the loopback
# address, named to them by QUILLMERE_POSTGRES_FOLDER and QUILLMERE_POSTGRES_PORT. stop_test_postgres stops it and removes the folder.
start_test_postgres() {
  local attempt
  QUILLMERE_POSTGRES_FOLDER=$(mktemp -d)
  export QUILLMERE_POSTGRES_FOLDER QUILLMERE_POSTGRES_PORT
  for attempt in 1 2 3 4 5; do
    QUILLMERE_POSTGRES_PORT=$((20000 + RANDOM % 30000))
    "$root/scripts/postgres.sh" start "$QUILLMERE_POSTGRES_FOLDER" "$QUILLMERE_POSTGRES_PORT" 2>/dev/null && return 0
  done
  echo "PostgreSQL did not start for the tests: see $QUILLMERE_POSTGRES_FOLDER/server.log" >&2
  exit 1
}

stop_test_postgres() {
  [ -n "${QUILLMERE_POSTGRES_FOLDER:-}" ] || return 0
  "$root/scripts/postgres.sh" stop "$QUILLMERE_POSTGRES_FOLDER" 2>/dev/null || true
  rm -rf "$QUILLMERE_POSTGRES_FOLDER"
}

# What compiling a program to native code whole needs: a C compiler and linker, and zlib to link with.
native_packages=(clang lld zlib1g-dev)

# build FOLDER CONFIGURATION: builds a project if any source is newer than its last build, and sets program to the command that
# starts it. The configuration Shipped is a program as a player gets it: trimmed and compiled to native code whole, together with the
# runtime, into one executable. It compiles nothing at launch, and maps no compiler, no assemblies and no second image of its
# code, where a release build still compiles the code that its assemblies share with the runtime's, such as lists of the
# game's own values.
build() {
  local folder=$1 configuration=$2 name=${1##*/} output log options
  if [ "$configuration" = Shipped ]; then
    need "${native_packages[@]}"
    output="$root/artifacts/publish/$name/shipped"
    options=(publish -c Release --self-contained -o "$output" -p:ArtifactsPivots=shipped -p:CompilesAheadOfTime=false -p:PublishAot=true)
    program=("$output/$name")
  else
    output="$root/artifacts/bin/$name/${configuration,,}"
    options=(build -c "$configuration")
    program=(dotnet "$output/$name.dll")
  fi
  if [ ! -e "$output/built" ] || [ -n "$(find "$root/src" "$root/tools" "$root"/Directory.* -newer "$output/built" -print -quit)" ]; then
    log=$(dotnet "${options[@]}" "$root/$folder" -v quiet 2>&1) || { { grep -E 'error' <<<"$log" || echo "$log"; } | sort -u >&2; exit 1; }
    touch "$output/built"
  fi
}

# run FOLDER CONFIGURATION ARGUMENTS...: builds a project if need be, and becomes it.
run() {
  build "$1" "$2"
  shift 2
  exec "${program[@]}" "$@"
}

# The parts of the game's tests, by the start of the names of their classes, each run by a process of its own: a process runs one test at
# a time, as one stage is current in it. A part takes no test of a part before it; the last, which the engine's tests join, takes every test
# that no part names. The parts are of about one length. The shared database's tests stay in one part, as they crash its PostgreSQL.
test_parts=(
  "the game in processes of its own, the journey and the shared database:Whole.KillTests. Whole.FullDiskTests. Whole.JourneyTests. Server."
  "whole games, progress and the live event:Whole. Progression. LiveOps."
  "the rest, and the engine's tests:"
)
test_pids=() test_logs=

# The test filter of the part at an index: any of its names, and none of those of the parts before it.
test_filter() {
  local index=$1 filter= name part
  for name in ${test_parts[index]#*:}; do
    filter+="${filter:+|}FullyQualifiedName~Quillmere.Tests.$name"
  done
  filter=${filter:+($filter)}
  for part in "${test_parts[@]:0:index}"; do
    for name in ${part#*:}; do
      filter+="${filter:+&}FullyQualifiedName!~Quillmere.Tests.$name"
    done
  done
  echo "$filter"
}

# start_tests [OPTIONS...]: runs the test projects of the release build in the background, a process for each part, with these further
# options of dotnet test; wait_for_tests waits for them all, shows each part's log under its name, and fails naming each part that failed.
# stop_tests ends them.
start_tests() {
  local index project
  test_logs=$(mktemp -d)
  for index in "${!test_parts[@]}"; do
    project=tests/Quillmere.Tests
    [ "$index" -lt $((${#test_parts[@]} - 1)) ] || project=Quillmere.slnx
    dotnet test "$root/$project" -c Release --no-build --filter "$(test_filter "$index")" "$@" >"$test_logs/$index" 2>&1 &
    test_pids+=($!)
  done
}

wait_for_tests() {
  local index status failed=()
  for index in "${!test_parts[@]}"; do
    status=0
    wait "${test_pids[index]}" || status=$?
    echo "== Tests: ${test_parts[index]%%:*} =="
    cat "$test_logs/$index"
    [ "$status" = 0 ] || failed+=("${test_parts[index]%%:*}")
  done
  test_pids=()
  [ ${#failed[@]} -eq 0 ] || { printf 'FAIL tests: %s\n' "${failed[@]}"; return 1; }
}

stop_tests() {
  [ ${#test_pids[@]} -eq 0 ] || kill "${test_pids[@]}" 2>/dev/null || true
  [ -z "$test_logs" ] || rm -rf "$test_logs"
}
