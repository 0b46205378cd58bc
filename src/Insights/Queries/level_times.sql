-- Time per level: the seconds of play the SDK reports ("Time:<level>") when a level is completed or failed,
-- as quartiles per level for a box plot.
SELECT
    SUBSTRING(event, 6) AS level,
    COUNT(*) AS attempts,
    MIN(value) AS fastest,
    PERCENTILE_CONT(0.25) WITHIN GROUP (ORDER BY value) AS lower_quartile,
    PERCENTILE_CONT(0.5) WITHIN GROUP (ORDER BY value) AS median,
    PERCENTILE_CONT(0.75) WITHIN GROUP (ORDER BY value) AS upper_quartile,
    MAX(value) AS slowest
FROM events
WHERE service = 'product-analytics' AND type = 'design' AND event LIKE 'Time:Level\_%' ESCAPE '\'
  AND value IS NOT NULL
GROUP BY SUBSTRING(event, 6)
ORDER BY level;
