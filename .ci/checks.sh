# Sourced by the scripts here: runs named checks and counts them.

passed=0
failed=0

# check NAME COMMAND...
check() {
  local name=$1
  shift
  if "$@"; then
    passed=$((passed + 1))
    echo "ok      $name"
  else
    failed=$((failed + 1))
    echo "FAILED  $name"
    return 1
  fi
}

# Prints the closing line, and fails if any check did.
finish() {
  echo "$passed passed, $failed failed"
  [ "$failed" -eq 0 ]
}
