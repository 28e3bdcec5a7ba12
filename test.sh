#!/usr/bin/env bash
# Checks formatting, builds strictly and runs the tests whose full names contain FILTER: ./test.sh [FILTER]
# The last line counts the tests. A step that fails outside any test counts as one failure.
set -uo pipefail
cd "$(dirname "$0")"
source scripts/prerequisites.sh

filter=${1:-}
results=artifacts/test-results
# Above the longest journey's own limit of real time, so that a slow journey fails by itself rather than taking its whole project down.
hang_timeout=${QUIB_HANG_TIMEOUT:-16m}
passed=0
failed=0
began=$SECONDS

fail() {
    echo "FAILED: $1"
    failed=$((failed + 1))
}

# How long since the last mark, as "4m05s", so that each step's line says what it cost: the suite's length is watched.
lap() {
    local seconds=$((SECONDS - ${1:-$began}))
    printf '%dm%02ds' $((seconds / 60)) $((seconds % 60))
}

finish() {
    echo "All took $(lap)."
    echo "$passed passed, $failed failed"
    exit $((failed > 0))
}

abort() {
    fail "$1"
    finish
}

# The client's tests take turns within their process, so they run in several processes at once, each given these folders of them;
# the last runs all the others. Each share takes about as long as the others.
client_shares=(
    "playmat.sequences"
    "playmat"
    "features.decks features.collection features.trade"
    "features"
    ""
)

# Runs a project's tests, or the share of them that the vstest filter in $2 picks, logging under the name in $3.
run_project() {
    local name=${3:-$1} picked=${2:-} started=$SECONDS status
    # In parentheses, so that the share narrows every alternative of a filter "A|B", not only the last.
    [ -z "$filter" ] || picked="(FullyQualifiedName~$filter)${picked:+&($picked)}"
    # A test host on a busy machine can take longer than the runner's 90 s to start and call back, which fails its whole project.
    VSTEST_CONNECTION_TIMEOUT=${VSTEST_CONNECTION_TIMEOUT:-300} SDL_VIDEO_DRIVER=offscreen SDL_AUDIO_DRIVER=dummy \
        dotnet test "tests/$1" --no-build --configuration Release \
        ${picked:+--filter "$picked"} \
        --blame-hang-timeout "$hang_timeout" --blame-hang-dump-type none \
        --results-directory "$results" --logger "trx;LogFileName=$name.trx" >"$results/$name.log" 2>&1
    status=$?
    lap "$started" >"$results/$name.took"
    return $status
}

# The filter of each share: its own folders, less those of the shares before it, which are deeper or named apart.
share_filters() {
    local project=$1 share folder taken=""
    for share in "${client_shares[@]}"; do
        local own=""
        for folder in $share; do
            own+="${own:+|}FullyQualifiedName~$project.$folder."
        done
        if [ -z "$own" ]; then
            echo "${taken:-FullyQualifiedName~$project.}"
        else
            echo "${taken:+$taken&}($own)"
        fi
        for folder in $share; do
            taken+="${taken:+&}FullyQualifiedName!~$project.$folder."
        done
    done
}

count() {
    local number
    number=$(sed -nE "s/.*<Counters .* $2=\"([0-9]+)\".*/\1/p" "$results/$1.trx" 2>/dev/null)
    echo "${number:-0}"
}

tally() {
    local project=$1 status=$2 project_passed project_failed
    project_passed=$(count "$project" passed)
    project_failed=$(count "$project" failed)
    [ "$status" = 0 ] || cat "$results/$project.log"
    echo "$project: $project_passed passed, $project_failed failed in $(cat "$results/$project.took")"
    passed=$((passed + project_passed))
    failed=$((failed + project_failed))
    if [ "$status" != 0 ] && [ "$project_failed" = 0 ]; then
        fail "$project crashed or hung"
    fi
}

install_dotnet && install_packages "${RUN_PACKAGES[@]}" "${TEST_PACKAGES[@]}" && dotnet tool restore >/dev/null ||
    abort "installing what is missing"
# The formatting is checked while the build runs, as neither needs the other (the check leaves out artifacts/, where the build writes).
formatting_log=$(mktemp)
dotnet csharpier check . >"$formatting_log" 2>&1 &
formatting=$!
mark=$SECONDS
# Optimised, as the game is built: the journeys spend a third less of the processor than in a debug build.
build Quib.slnx -p:Strict=true -p:Configuration=Release
built=$?
wait "$formatting" || fail "formatting; 'dotnet csharpier format .' mends it"
cat "$formatting_log"
rm -f "$formatting_log"
[ "$built" = 0 ] || abort "the build"
echo "The build took $(lap "$mark")."
mark=$SECONDS
make_content release || abort "making the content"
echo "The content took $(lap "$mark")."

rm -rf "$results"
mkdir -p "$results"
# The whole suite, as CI runs it, also draws the contact sheets of the cards and goods for judging by eye; from the content made
# above, and beside the tests, which do not look at them.
if [ -z "$filter" ]; then
    make_content release --sheets 2>"$results/sheets.log" &
    sheets=$!
fi
projects=()
runs=()
for file in tests/*/*.csproj; do
    project=$(basename "$file" .csproj)
    if [ "$project" = Quib.Client.Tests ]; then
        share=0
        while IFS= read -r picked; do
            share=$((share + 1))
            projects+=("$project.$share")
            run_project "$project" "$picked" "$project.$share" &
            runs+=($!)
        done < <(share_filters "$project")
        continue
    fi
    projects+=("$project")
    run_project "$project" &
    runs+=($!)
done
for index in "${!projects[@]}"; do
    wait "${runs[index]}"
    tally "${projects[index]}" $?
done

if [ -n "${sheets:-}" ] && ! wait "$sheets"; then
    cat "$results/sheets.log"
    fail "drawing the contact sheets"
fi
[ $((passed + failed)) -gt 0 ] || fail "no test's name contains '$filter'"
finish
