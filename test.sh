#!/usr/bin/env bash
# Builds everything and runs every test. Arguments go to each test project: ./test.sh -class '*TextLayout*'
set -euo pipefail
source "$(dirname "$0")/scripts/prepare.sh"

need_packages "${app_packages[@]}" "${window_packages[@]}"
build Merlecraft.slnx

results="$root/artifacts/test-results"
mkdir -p "$results"
passed=0 failed=0 skipped=0

# count NAME: a figure from the summary line of the project that ran last.
count() {
  sed -n "s/.*Total: .* $1: \([0-9]*\).*/\1/p" <<<"$summary"
}

for folder in "$root"/tests/*.Tests; do
  project="$(basename "$folder")"
  status=0
  dotnet "$(built "$project")" -noLogo -noColor "$@" 2>&1 | tee "$results/$project.log" || status=$?

  summary="$(grep -E "^ *$project +Total: " "$results/$project.log" || true)"
  total="$(sed -n 's/.*Total: \([0-9]*\).*/\1/p' <<<"$summary")"
  failures="$(count Failed)" skips="$(count Skipped)" not_run="$(count 'Not Run')"
  passed=$((passed + total - failures - skips - not_run))
  skipped=$((skipped + skips + not_run))
  # A project that crashed, or failed outside any test, counts as one failure.
  failed=$((failed + (status != 0 && failures == 0 ? 1 : failures)))
done

echo "$passed passed, $failed failed$( ((skipped == 0)) || echo ", $skipped skipped")"
((failed == 0))
