// Writes content/Table/*.json from the balance rules.
return 0;
