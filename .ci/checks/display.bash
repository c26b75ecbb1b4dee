# Sourced, not run, by the checks that play the built program in a virtual X display (Xvfb):
# the bounded waits, the X calls under a time limit, a free display of their own and its screen,
# read straight from the frame buffer that Xvfb keeps in a file.
# The caller sets `name` (the check's name in messages) and `work` (its scratch folder) first,
# and may set `program_pid` and `xvfb_pid`, which `display_cleanup` ends.

program=src/desktop/bin/Release/net10.0/nuvaro
[ -x "$program" ] || { echo "$name: $program is not built (dotnet build -c Release)"; exit 1; }

xvfb_pid=""
program_pid=""
display_cleanup() {
    [ -z "$program_pid" ] || kill "$program_pid" 2>/dev/null || true
    [ -z "$xvfb_pid" ] || { kill "$xvfb_pid" 2>/dev/null; wait "$xvfb_pid" 2>/dev/null; } || true
    rm -rf "$work"
}

fail() {
    echo "$name: $*"
    echo "--- program log"
    grep -av 'Se extrae NuvaroV2' "$work/program.log" 2>/dev/null | tail -n 40 || true
    exit 1
}

x() { timeout 10 "$@"; }

wait_for() { # seconds, then a command that must come true
    local deadline=$((SECONDS + $1)); shift
    until "$@"; do
        [ "$SECONDS" -lt "$deadline" ] || return 1
        sleep 0.1
    done
}

# Starts Xvfb on the first free display of a range (from :90 to :160 unless given), 1280x720,
# and points DISPLAY at it. A check that runs beside another gives a range of its own.
start_display() {
    local display="" n
    for n in $(seq "${1:-90}" "${2:-160}"); do
        if [ ! -e "/tmp/.X11-unix/X$n" ] && [ ! -e "/tmp/.X$n-lock" ]; then display=":$n"; break; fi
    done
    [ -n "$display" ] || fail "no free X display"
    Xvfb "$display" -screen 0 1280x720x24 -noreset -br -nolisten tcp -fbdir "$work" >"$work/xvfb.log" 2>&1 &
    xvfb_pid=$!
    wait_for 10 test -e "/tmp/.X11-unix/X${display#:}" || fail "Xvfb did not start: $(cat "$work/xvfb.log")"
    export DISPLAY="$display"
    x setxkbmap es
}

shot() { cp "$work/Xvfb_screen0" "$work/$1.xwd"; }
alive() { kill -0 "$program_pid" 2>/dev/null || fail "the program ended: $(tail -n 5 "$work/program.log")"; }
logged() { grep -aq -- "$1" "$work/program.log"; }
count_logged() { grep -ac -- "$1" "$work/program.log" || true; }
logged_times() { [ "$(count_logged "$2")" -ge "$1" ]; }
