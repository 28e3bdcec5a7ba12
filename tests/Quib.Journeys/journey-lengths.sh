#!/usr/bin/env bash
# Lists the journeys that took at least 30 seconds in the results of whole runs, on average over the runs given, longest first, into
# journey-lengths.txt, from which the runner starts the longest first and the other long ones early: ./journey-lengths.sh [RESULTS.trx...]
set -euo pipefail
cd "$(dirname "$0")"
[ $# -gt 0 ] || set -- ../../artifacts/test-results/Quib.Journeys.trx
results=()
for file in "$@"; do
    results+=("$(realpath "$file")")
done
minimum=30
{
    echo "# How long each of the longest journeys took, in seconds, on average over ${#results[@]} whole run(s), made by"
    echo "# journey-lengths.sh: the runner starts those of 120 s or more first, longest first, and spreads the others over the middle"
    echo "# of the run. Only their order matters, and a journey missing here keeps the usual order."
    for file in "${results[@]}"; do
        grep -o '<UnitTestResult [^>]*>' "$file"
    done |
        sed -nE 's/.* testName="([^"]*)".* duration="([0-9]+):([0-9]+):([0-9.]+)".*/\2 \3 \4 \1/p' |
        awk -v minimum="$minimum" '{
            seconds = $1 * 3600 + $2 * 60 + $3
            $1 = $2 = $3 = ""
            name = substr($0, 4)
            gsub(/&quot;/, "\"", name); gsub(/&apos;/, "'\''", name); gsub(/&lt;/, "<", name); gsub(/&gt;/, ">", name)
            gsub(/&amp;/, "\\&", name)
            total[name] += seconds
            runs[name]++
        }
        END {
            for (name in total)
                if (total[name] / runs[name] >= minimum)
                    printf "%.0f %s\n", total[name] / runs[name], name
        }' |
        sort -k1,1nr -k2
} >journey-lengths.txt
echo "$(grep -vc '^#' journey-lengths.txt) journeys of at least $minimum s listed in journey-lengths.txt."
