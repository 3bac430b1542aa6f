#!/usr/bin/env bash
# Runs every test, those in a real window too. Arguments go to "dotnet test", as in: ./test.sh --filter Battle
# ZELMIR_ANALYSE=true builds with the analysers, whose warnings are errors.
set -eo pipefail
cd "$(dirname "$0")"
source tools/scripts/needs.sh

need_dotnet
need_packages "${build_packages[@]}" "${window_packages[@]}" xvfb xauth xdotool
build Zelmir.slnx ${ZELMIR_ANALYSE:+-p:Analyse=$ZELMIR_ANALYSE}

# A display of their own keeps the tests' windows and mouse off the desktop.
display=()
if command -v xvfb-run >/dev/null; then
  display=(xvfb-run --auto-servernum --server-args="-screen 0 1600x1500x24 -noreset")
fi

# A test still running after this long has hung: its project's run is ended, with the test's name, and fails.
hang=(--blame-hang-timeout "${ZELMIR_HANG_TIMEOUT:-5m}" --blame-hang-dump-type none --results-directory artifacts/test-results)

status=0
"${display[@]}" dotnet test Zelmir.slnx -c Release --no-build -tl:off "${hang[@]}" "$@" 2>&1 | tee artifacts/test.log || status=$?
awk -F'[:,] +' '/^(Passed|Failed)! +- Failed:/ { failed += $2; passed += $4; skipped += $6 } /^Test Run Aborted/ { failed++ }
  END { printf "%d passed, %d failed, %d skipped\n", passed, failed, skipped }' artifacts/test.log
exit $status
