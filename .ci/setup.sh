# Shared by ./run, ./test and ./vumo: installs what is missing and builds the program. Source it with $root set.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# The player's libraries and, as ./vumo builds the player where it plays, the C compiler that links it.
play_packages="libluajit2-5.1-2 lua-cjson lua-lpeg lua-socket liblz4-1 ffmpeg fonts-wqy-microhei libfontconfig1
    libegl1 libegl-mesa0 libgles2 libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxrandr2
    gcc libc6-dev"
test_packages="xvfb xdotool nginx"

fail() {
    echo "$*" >&2
    exit 1
}

# The lists of packages found installed are kept here, and trusted while no package has been installed or removed since.
packages_checked=$root/artifacts/packages-checked

install_packages() {
    command -v dotnet >/dev/null || fail "The .NET 10 SDK is not installed: 'dotnet' is not on the PATH."
    if ! command -v apt-get >/dev/null; then
        name_missing "$@"
        return
    fi
    local status=/var/lib/dpkg/status checked=()
    if [[ -f $packages_checked && $packages_checked -nt $status ]]; then
        mapfile -t checked <"$packages_checked"
        for line in "${checked[@]}"; do
            [[ $line == "$*" ]] && return 0
        done
    fi
    local installed missing=() as_root=()
    installed=$'\n'$(dpkg-query -W -f='${db:Status-Status} ${Package}\n' "$@" 2>/dev/null || true)$'\n'
    for package in "$@"; do
        [[ $installed == *$'\n'"installed $package"$'\n'* ]] || missing+=("$package")
    done
    if ((${#missing[@]})); then
        if ((EUID != 0)); then
            command -v sudo >/dev/null || fail "Please install, as root: apt-get install ${missing[*]}"
            as_root=(sudo)
        fi
        echo "Installing ${missing[*]}" >&2
        "${as_root[@]}" apt-get update -qq >&2
        "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
            apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
    fi
    mkdir -p "${packages_checked%/*}"
    [[ $packages_checked -nt $status ]] || checked=()
    printf '%s\n' "${checked[@]}" "$*" >"$packages_checked"
}

has_file() {
    local file
    for file in "$@"; do
        [[ -e $file ]] && return 0
    done
    return 1
}

# On a system without apt, names what is missing of what the Debian packages would have brought.
name_missing() {
    local known missing=()
    known=$(PATH=$PATH:/sbin ldconfig -p)
    for library in libluajit-5.1.so.2 liblz4.so.1 libfontconfig.so.1 libEGL.so.1 libGLESv2.so.2 libGL.so.1 libX11.so.6; do
        grep -qF "$library" <<<"$known" || missing+=("$library")
    done
    for module in cjson lpeg socket/core; do
        has_file /usr/lib/lua/5.1/"$module".so /usr/lib*/*/lua/5.1/"$module".so /usr/local/lib/lua/5.1/"$module".so ||
            missing+=("the Lua 5.1 module ${module%/core}")
    done
    command -v ffmpeg >/dev/null || missing+=(ffmpeg)
    command -v clang >/dev/null || command -v gcc >/dev/null || missing+=("a C compiler (clang or gcc)")
    [[ $(fc-list : family 2>/dev/null || true) == *"WenQuanYi Micro Hei"* ]] || missing+=("the font WenQuanYi Micro Hei")
    if [[ " $* " == *" xvfb "* ]]; then
        command -v Xvfb >/dev/null || missing+=(Xvfb)
        command -v xdotool >/dev/null || missing+=(xdotool)
    fi
    ((${#missing[@]} == 0)) || fail "Please install: $(printf '%s, ' "${missing[@]}" | sed 's/, $//')."
}

# publish PROJECT NAME [OPTION...]: publishes into artifacts/NAME, unless it was published so and nothing that it is made of
# has changed since.
publish() {
    local project=$root/$1 out=$root/artifacts/$2 built= sources
    shift 2
    sources_of "$project"
    [[ ! -f $out/.built ]] || read -r built <"$out/.built" || true
    if [[ $built == "options: $*" ]]; then
        # Found current, the stamp is made anew, which tells ./vumo that the build is of this script's time. Taken
        # before the search, it is older than whatever changes during it.
        echo "options: $*" >"$out/.building"
        if [[ -z $(find "${sources[@]}" -newer "$out/.built" -print -quit) ]]; then
            mv "$out/.building" "$out/.built"
            return
        fi
    fi
    echo "Building $(basename "$out")..." >&2
    # What other options published would be left behind; and the code compiled ahead of time is reused for the same
    # assemblies whatever the options it was compiled with, so it goes too.
    [[ $built == "options: $*" ]] || rm -rf "$out" "$root/artifacts/publishing/obj/$(basename "$project" .csproj)"
    mkdir -p "$out"
    echo "options: $*" >"$out/.building"
    dotnet publish "$project" -c Release -v quiet -o "$out" --artifacts-path "$root/artifacts/publishing" "$@" >&2
    mv "$out/.building" "$out/.built"
}

# Sets sources to what the build of the project at this path is made of.
sources_of() {
    sources=("$root/src" "$root"/Directory.*)
    [[ $1 == "$root/src/"* ]] || sources+=("${1%/*}")
}

# Starts the sample's servers, with $1 as the packed game on offer, and waits until they listen. They stop when their input
# closes, and that pipe is held by this shell and by the program that it becomes, so they end with the game however it ends.
start_sample_servers() {
    publish sample/server/Vumo.SampleServer.csproj sample-server
    coproc servers { exec dotnet "$root/artifacts/sample-server/Vumo.SampleServer.dll" "$root/sample/game" "$1"; }
    exec {lifeline}>"/dev/fd/${servers[1]}" # Opened anew: a plain copy would be closed by exec.
    # A second ./run finds the addresses taken, and its player joins the town of the first.
    read -r _ <&"${servers[0]}" || echo "The sample's servers did not start; playing with whatever is listening." >&2
}

build_program() {
    local options
    program_options
    publish src/cli/Vumo.Cli.csproj vumo "${options[@]}"
}

# Sets options to those of the program's build. The program is compiled wholly to machine code ahead of time, together
# with the part of the runtime that it uses, into one executable that holds no code compiler (the project asks for it):
# nothing is compiled as it starts or plays, and the C compiler of the package list links it.
program_options() {
    local isa=
    machine_code
    options=(--use-current-runtime ${isa:+"-p:IlcInstructionSet=$isa"})
}

# Sets isa to the vector instructions of this machine, which builds its own program: without them, the code that asks
# whether they are there would take the slower way, or ask each time. Reading the processor's flags takes longer than the
# rest of a play's checks, so the answer is kept until the machine restarts.
machine_code() {
    local kept=$root/artifacts/machine-code boot= line
    { read -r boot </proc/sys/kernel/random/boot_id; } 2>/dev/null || true
    if [[ -n $boot && -f $kept ]] && read -r line <"$kept" && [[ $line == "$boot "* ]]; then
        isa=${line#"$boot "}
        return 0
    fi
    vector_instructions
    [[ -z $boot ]] || { mkdir -p "${kept%/*}" && echo "$boot $isa" >"$kept"; }
}

vector_instructions() {
    local key flags flag
    [[ $HOSTTYPE == x86_64 && -r /proc/cpuinfo ]] || return 0
    while IFS=: read -r key flags; do
        [[ $key == flags* ]] || continue
        for flag in avx2 bmi1 bmi2 fma f16c movbe abm; do
            [[ " $flags " == *" $flag "* ]] || return 0
        done
        isa=x86-64-v3
        return 0
    done </proc/cpuinfo
}
